using System.Collections.Frozen;

namespace Tierwatch.Game;

/// <summary>Turns table files into tables. The first table that fails ends the load with a <see cref="ContentException"/>.</summary>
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
        Load(sourceType, ResManager.Get<TextAsset>(folderPath).Select(asset => asset.File), dic);

    public static void Load(eSourceType sourceType, IEnumerable<AssetFile> files, TableSet dic)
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
    public static IEnumerable<IGrouping<Type, AssetFile>> ByTable(IEnumerable<AssetFile> files) => files
        .Where(file => Classes.ContainsKey(ClassNameOf(file)))
        .OrderBy(file => file.Name, StringComparer.Ordinal)
        .GroupBy(file => Classes[ClassNameOf(file)]);

    /// <summary>"Language" and "Language.Shop" are both files of <see cref="DesignLanguage"/>.</summary>
    public static string ClassNameOf(AssetFile file) =>
        file.Name.Split('.')[0] is [var first, .. var rest] ? $"Design{char.ToUpperInvariant(first)}{rest}" : "";

    public static void LoadTextAsset(TableSet dic, Type tableClass, IEnumerable<AssetFile> files)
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
        Load(eSourceType.XML, [new AssetFile(fileName + ".xml", File.ReadAllBytes(folderPath + fileName + ".xml"))], dic);

    public static bool IsDeploy() => false;

    private static TableBase Instantiate(TableSet dic, Type tableClass, IEnumerable<AssetFile> files)
    {
        var table = (TableBase)Activator.CreateInstance(tableClass)!;
        table.Tables = dic;
        table.LoadXml(files);
        return table;
    }
}
