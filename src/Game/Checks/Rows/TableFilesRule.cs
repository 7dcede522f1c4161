namespace Tierwatch.Game;

/// <summary>Every table has a file, and every table file a table: the loader skips a misnamed one.</summary>
public sealed class TableFilesRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        var strays = content.TableFiles.Where(file => !TableLoader.Classes.ContainsKey(TableLoader.ClassNameOf(file)));
        var missing = TableLoader.Classes.Values.Except(TableLoader.ByTable(content.TableFiles).Select(files => files.Key));
        return
        [
            .. strays.Select(file => new Fault(new(file.Path, 1), $"there is no table {TableLoader.ClassNameOf(file)}")),
            .. missing.Select(table => new Fault(CheckedContent.FileOf(table), $"{table.Name} has no file")),
        ];
    }
}
