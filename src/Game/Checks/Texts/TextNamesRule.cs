namespace Tierwatch.Game;

/// <summary>A name makes one constant, so a second text of that name cannot be reached by it.</summary>
public sealed class TextNamesRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from table in content.Tables.All
        from namesakes in table.Rows.OfType<TextRow>().Where(text => text.Name != "").GroupBy(text => text.Name)
        from later in namesakes.Skip(1)
        select new Fault(later.Source, $"the name {later.Name} is already taken at {namesakes.First().Source}");
}
