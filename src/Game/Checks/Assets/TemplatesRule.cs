namespace Tierwatch.Game;

/// <summary>Every template can be built: its components, styles, nodes, texts, assets and animations exist.</summary>
public sealed class TemplatesRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        content.Assets<Template>().SelectMany(found => content.Attempt(found.File.Path, () => found.Asset.Build(content.Host)));
}
