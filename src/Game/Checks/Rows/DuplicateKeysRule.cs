/*
 * Turns each row that its table flags as a duplicate into a fault.
 */
namespace Tierwatch.Game;

/// <summary>No lookup finds the second row of a key.</summary>
public sealed class DuplicateKeysRule : ContentRule
{
    /// <summary>
    /// Only an IdRow has an id to look up; for others the message omits the first row's place.
    /// </summary>
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from table in content.Tables.All
        from row in table.Rows
        where row.IsDuplicate
        let first = row is IdRow keyed ? table.FindRow(keyed._id) : null
        select new Fault(row.Source, $"the key is already taken{(first == null ? "" : $" at {first.Source}")}");
}
