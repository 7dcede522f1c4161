namespace Tierwatch.Game;

/// <summary>A rule about the tables as a whole. It waits until they all load, since it would only echo that failure.</summary>
public abstract class TableRule : ContentRule
{
    public sealed override IEnumerable<Fault> Check(CheckedContent content) =>
        content.LoadFaults.Count == 0 ? Check(content.Tables) : [];

    protected abstract IEnumerable<Fault> Check(TableSet tables);

    /// <summary>The place to blame for a row that a table lacks.</summary>
    protected static SourceLine EndOf(TableBase table) =>
        table.Rows.LastOrDefault()?.Source ?? CheckedContent.FileOf(table.GetType());

    /// <summary>The numbers from 1 to <paramref name="last"/> that are not <paramref name="present"/>.</summary>
    protected static IEnumerable<int> Gaps(int last, Func<int, bool> present) =>
        Enumerable.Range(1, Math.Max(last, 0)).Where(n => !present(n));
}
