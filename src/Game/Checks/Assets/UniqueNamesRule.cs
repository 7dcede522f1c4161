namespace Tierwatch.Game;

/// <summary>A bundle finds its assets by name alone, so the second of a name is never found.</summary>
public sealed class UniqueNamesRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from bundle in content.Bundles.Values
        from namesakes in bundle.Files.Where(file => !file.Path.Contains(".atlas/")).GroupBy(file => file.Name)
        from later in namesakes.Skip(1)
        select new Fault(content.Place(later.Path), $"the name is already taken in this bundle by {namesakes.First().Path}");
}
