namespace Tierwatch.Game;

/// <summary>Every id that a row names has its row or text.</summary>
public sealed class LinksRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from named in content.Mentions<Mention.Link>()
        let link = named.Mention
        where content.Tables.Find(link.Table) is { } table && table.FindRow(link.Id) == null
        select new Fault(named.Row.PlaceOf(link.Attribute), $"{link.Attribute}: {link.Table.Name} has no row {link.Id}");
}
