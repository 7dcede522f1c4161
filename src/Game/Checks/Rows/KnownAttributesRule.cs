namespace Tierwatch.Game;

/// <summary>An attribute that its table does not read is a slip: the intended one takes its default.</summary>
public sealed class KnownAttributesRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from row in content.Rows
        from attribute in row.Node.Attributes()
        let name = attribute.Name.LocalName
        where !row.KnownAttributes.Contains(name)
        let meant = row.KnownAttributes.FirstOrDefault(known => known.Equals(name, StringComparison.OrdinalIgnoreCase))
        select new Fault(row.PlaceOf(name), meant == null ? $"unknown attribute {name}" : $"{name} must be spelt {meant}");
}
