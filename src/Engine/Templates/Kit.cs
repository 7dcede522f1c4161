using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Named styles and pieces that templates share.</summary>
public sealed class Kit
{
    private readonly Dictionary<string, XElement> _styles = [];
    private readonly Dictionary<string, XElement> _pieces = [];

    /// <summary>Takes the definitions among the children of a kit's or a template's root.</summary>
    internal Kit(XElement root)
    {
        Index(root.Elements("Style"), _styles);
        Index(root.Elements("Piece"), _pieces);
    }

    internal XElement? Style(string name) => _styles.GetValueOrDefault(name);

    internal XElement? Piece(string name) => _pieces.GetValueOrDefault(name);

    private static void Index(IEnumerable<XElement> definitions, Dictionary<string, XElement> byName)
    {
        foreach (var definition in definitions)
        {
            if ((string?)definition.Attribute("name") is not { } name || !byName.TryAdd(name, definition))
            {
                throw new ContentException(definition, $"a {definition.Name} needs a name of its own");
            }
        }
    }
}
