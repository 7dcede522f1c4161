using System.Globalization;
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>The parameters that hold inside a piece or a repeat, and the children given to the piece.</summary>
internal sealed partial record Scope(Dictionary<string, string> Values, XElement? Use = null, Scope? Outer = null)
{
    public static Scope None { get; } = new([]);

    /// <summary>An attribute's text with every "{parameter}" and "{sum}" replaced.</summary>
    public string Read(XAttribute attribute) => Values.Count == 0 ? attribute.Value : Braces().Replace(attribute.Value, match =>
    {
        try
        {
            string inside = match.Groups[1].Value;
            return Values.GetValueOrDefault(inside) ?? Arithmetic.Evaluate(inside, Values).ToString(CultureInfo.InvariantCulture);
        }
        catch (FormatException error)
        {
            throw new ContentException(attribute, $"{match.Value}: {error.Message}");
        }
    });

    /// <summary>A copy with every parameter replaced. An element that uses none stays itself, and so keeps its line numbers.</summary>
    public XElement Fill(XElement element) => element.DescendantsAndSelf().Attributes().All(attribute => Read(attribute) == attribute.Value)
        ? element
        : new XElement(
            element.Name,
            element.Attributes().Select(attribute => new XAttribute(attribute.Name, Read(attribute))),
            element.Elements().Select(Fill));

    public Scope With(string name, int value) => this with { Values = new(Values) { [name] = value.ToString(CultureInfo.InvariantCulture) } };

    [GeneratedRegex(@"\{([^{}]+)\}")]
    private static partial Regex Braces();
}
