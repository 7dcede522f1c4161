using System.Collections.Frozen;

namespace Tierwatch.Game;

/// <summary>Turns table files into tables. The first table that fails ends the load with a <see cref="TableException"/>.</summary>
public static class TableLoader
{
    public enum eSourceType
    {
        /// <summary>Files built into the game, needed before the patch.</summary>
        XML,

        /// <summary>The table bundle.</summary>
        Prefab,
    }

    /// <summary>Where the table files lie under the content folder.</summary>
    public static IReadOnlyList<string> SourceFolders { get; } = ["builtin/Common/Xml", "bundles/XmlConvert"];

    /// <summary>Every table class, by name.</summary>
    public static FrozenDictionary<string, Type> Classes { get; } = typeof(TableBase).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(TableBase)) && !type.IsAbstract)
        .ToFrozenDictionary(type => type.Name);

    public static void Load(eSourceType sourceType, string folderPath, TableSet dic) =>
        Load(sourceType, ResManager.Get<TextAsset>(folderPath).Select(asset => new TableFile(asset.Name, asset.Text)), dic);

    public static void Load(eSourceType sourceType, IEnumerable<TableFile> files, TableSet dic)
    {
        foreach (var table in ByTable(files))
        {
            if (sourceType == eSourceType.XML)
            {
                LoadTextAsset(dic, table.Key, table);
            }
            else
            {
                LoadPrefab(dic, Instantiate(dic, table.Key, table));
            }
        }
    }

    /// <summary>Groups files by their table, in name order. Files that name no table are left out.</summary>
    public static IEnumerable<IGrouping<Type, TableFile>> ByTable(IEnumerable<TableFile> files) => files
        .Where(file => Classes.ContainsKey(file.ClassName))
        .OrderBy(file => file.Name, StringComparer.Ordinal)
        .GroupBy(file => Classes[file.ClassName]);

    public static void LoadTextAsset(TableSet dic, Type tableClass, IEnumerable<TableFile> files)
    {
        dic.Remove(tableClass);
        var table = Instantiate(dic, tableClass, files);
        table.CalcData();
        dic.Register(table);
    }

    /// <summary>Indexes a table whose records arrived filled. It takes the place of an earlier table of its class.</summary>
    public static void LoadPrefab(TableSet dic, TableBase prefab)
    {
        dic.Log(prefab.GetType().Name);
        prefab.CalcData();
        dic.Register(prefab);
    }

    public static void LoadXML(TableSet dic, string folderPath, string fileName) =>
        Load(eSourceType.XML, [TableFile.Read(folderPath + fileName + ".xml")], dic);

    public static bool IsDeploy() => false;

    private static TableBase Instantiate(TableSet dic, Type tableClass, IEnumerable<TableFile> files)
    {
        var table = (TableBase)Activator.CreateInstance(tableClass)!;
        table.Tables = dic;
        table.LoadXml(files);
        return table;
    }
}
