using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>Every template can be built: its components, styles, nodes, texts and assets exist, and so does what it plays.</summary>
public sealed class TemplatesRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        content.Assets<Template>()
            .SelectMany(found => content.Attempt(found.File.Path, () => Inspect(found.File, found.Asset.Build(content.Host))));

    private static void Inspect(AssetFile file, Node root)
    {
        foreach (var figure in root.AllInTree<Figure>())
        {
            if (figure is { Data: { } skeleton, Animation: { } name } && !skeleton.Has(name))
            {
                throw Blame(file, name, $"{skeleton.Name} has no animation \"{name}\"");
            }
        }

        foreach (var player in root.AllInTree<ClipPlayer>())
        {
            if (player._play != "" && !player.Has(player._play))
            {
                throw Blame(file, player._play, $"{player.Node.Name} holds no clip \"{player._play}\"");
            }
        }
    }

    /// <summary>Nodes do not remember their lines, so this points at the first attribute with the offending value.</summary>
    private static ContentException Blame(AssetFile file, string value, string fault)
    {
        var root = file.ReadXml();
        var attribute = root.DescendantsAndSelf().Attributes().FirstOrDefault(attribute => attribute.Value == value);
        return new(attribute ?? (XObject)root, fault);
    }
}
