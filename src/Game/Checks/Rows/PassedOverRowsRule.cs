namespace Tierwatch.Game;

/// <summary>A row that its table drops, or that an earlier row of its key shadows, is lost to the game without a word.</summary>
public sealed class PassedOverRowsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from table in content.Tables.All
        from passed in table.PassedOverRows
        select new Fault(passed.Row.Source, passed.Why);
}
