using System.Text;
using Microsoft.Extensions.Time.Testing;

namespace Tierwatch.Game.Tests;

/// <summary>Small tables written in a test, with a clock and a log of their own and no running game.</summary>
internal sealed class TableFixture
{
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2024, 3, 15, 12, 0, 0, GameClock.Offset));

    public SupportLanguage.Language Language { get; set; } = SupportLanguage.Language.English;

    public List<string> Log { get; } = [];

    public static AssetFile File(string path, string text) => new(path, Encoding.UTF8.GetBytes(text));

    /// <summary>A table file with a row for each line of attributes. The first row stands on line 2.</summary>
    public static AssetFile Table(string name, params string[] rows) =>
        File($"content/bundles/XmlConvert/{name}.xml", $"<Root>\n{string.Concat(rows.Select(row => $"<Row {row} />\n"))}</Root>");

    public TableSet Load(params AssetFile[] files) =>
        TableSet.FromFiles(files, TableContext.Standalone(Clock, new Dice(1), Log.Add) with { Language = () => Language });

    public T Load<T>(params string[] rows)
        where T : TableBase => Load(Table(typeof(T).Name["Design".Length..], rows)).Get<T>();
}
