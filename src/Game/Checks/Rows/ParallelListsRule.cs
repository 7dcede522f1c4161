/*
 * Compares the entry counts of two attributes on the same row and faults the first when they
 * differ.
 */
namespace Tierwatch.Game;

/// <summary>Lists that are read side by side are equally long.</summary>
public sealed class ParallelListsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from pair in content.Mentions<Mention.Parallel>()
        let lists = pair.Mention
        let length = Length(pair.Row, lists.Attribute)
        let other = Length(pair.Row, lists.Other)
        where length != other
        select new Fault(pair.Row.PlaceOf(lists.Attribute),
            $"{lists.Attribute} has {length} entries, but {lists.Other} has {other}");

    /// <summary>
    /// A null split counts as 0, so two absent lists agree, while 3 entries against an absent list
    /// is a fault.
    /// </summary>
    private static int Length(RowReader row, string attribute) => UtilXml.GetAttrVal_S_Split(row.Node, attribute)?.Length ?? 0;
}
