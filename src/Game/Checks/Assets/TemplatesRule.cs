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

        // Depth orders the widgets of a panel whatever their nesting, so a background raised above its own text hides it.
        foreach (var label in root.AllInTree<Label>())
        {
            for (var up = label.Node.Parent; up is not null && up.Get<Panel>() is null; up = up.Parent)
            {
                if ((up.Get<Sprite>() ?? (Widget?)up.Get<Box>()) is { } back && back.Depth > label.Depth)
                {
                    throw Blame(file, up.Name, $"the label {label.Node.Name} is drawn under {up.Name}, whose depth is higher");
                }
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
