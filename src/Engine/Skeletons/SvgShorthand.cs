using System.Xml.Linq;
using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>Turns a bone's art into plain SVG: palette names, mirrored twins, shading and the ink line.</summary>
internal sealed class SvgShorthand
{
    /// <summary>How far from the origin art may lie.</summary>
    public const int Reach = 1024;

    /// <summary>The units of line that a step of outline adds; whole units would drown the small figures in ink.</summary>
    private const float OutlineStep = 0.5f;

    /// <summary>A colour in shade is itself times this, which leans to the ink's purple instead of grey.</summary>
    private static readonly Color s_shadow = new(0.82f, 0.75f, 0.87f);

    private static readonly XNamespace s_svg = "http://www.w3.org/2000/svg";

    private readonly Dictionary<string, string> _palette = [];
    private readonly XElement[] _definitions;
    private readonly string _ink;
    private readonly float _line;

    public SvgShorthand(List<XElement> layers)
    {
        foreach (var entry in layers.Elements("Palette").Attributes())
        {
            _palette[entry.Name.LocalName] = entry.Value;
        }

        _definitions = [.. layers.Elements("defs")];
        _ink = layers.Attributes("ink").LastOrDefault()?.Value ?? "none";
        _line = layers.Attributes("line").LastOrDefault()?.Read(Markup.Number) ?? 1;
    }

    public string ToSvg(XElement bone, float outline)
    {
        var shapes = bone.Elements().SelectMany(Expand).ToList();
        var svg = new XElement("svg",
            new XAttribute("width", 2 * Reach),
            new XAttribute("height", 2 * Reach),
            bone.Descendants().Any(Refers) ? _definitions.SelectMany(Expand) : null,
            new XElement("g",
                new XAttribute("transform", FormattableString.Invariant($"translate({Reach} {Reach})")),
                new XAttribute("fill", "none"),
                new XAttribute("stroke", _ink),
                new XAttribute("stroke-width", _line),
                new XAttribute("stroke-linejoin", "round"),
                new XAttribute("stroke-linecap", "round"),
                outline > 0 ? shapes.Select(shape => Contour(shape, outline)) : null,
                shapes));
        int clips = 0;
        foreach (var shape in svg.Descendants().Where(element => element.Attribute("shade") != null).ToList())
        {
            shape.ReplaceWith(Shaded(shape, $"shade{clips++}", bone));
        }

        foreach (var element in svg.DescendantsAndSelf())
        {
            element.Name = s_svg + element.Name.LocalName;
        }

        return svg.ToString(SaveOptions.DisableFormatting);
    }

    private static bool Refers(XElement element) => element.Attributes().Any(each => each.Name == "href" || each.Value.StartsWith("url("));

    private static XElement With(XElement shape, params (string Name, object? Value)[] changes)
    {
        var copy = new XElement(shape);
        Array.ForEach(changes, change => copy.SetAttributeValue(change.Name, change.Value));
        return copy;
    }

    /// <summary>The shape in its shade, then in its own colour moved towards the light and cut to itself, then its line.</summary>
    private static XElement Shaded(XElement shape, string id, XElement bone)
    {
        string[] words = shape.Attribute("shade")!.Value.Split(' ');
        if (!SKColor.TryParse((string?)shape.Attribute("fill"), out var fill))
        {
            throw new ContentException(bone, "a shaded shape needs a fill that is a plain colour");
        }

        float depth = Markup.Number(words[0]);
        var shadow = Painter.ToSkia(Color.FromBytes(fill.Red, fill.Green, fill.Blue) * s_shadow);
        var flat = With(shape, ("shade", null), ("stroke", "none"));
        return new XElement("g",
            new XElement("clipPath", new XAttribute("id", id), flat),
            With(flat, ("fill", words.Length > 1 ? words[1] : $"#{(uint)shadow & 0xFFFFFF:X6}")),
            new XElement("g",
                new XAttribute("clip-path", $"url(#{id})"),
                new XElement("g", new XAttribute("transform", FormattableString.Invariant($"translate({-0.8f * depth} {-0.8f * depth})")), flat)),
            With(shape, ("shade", null), ("fill", "none")));
    }

    /// <summary>A copy with a heavier line, of which only the outer edge shows from behind the art.</summary>
    private XElement Contour(XElement shape, float outline)
    {
        var copy = With(shape, ("stroke-width", (float?)shape.Attribute("stroke-width") ?? _line));
        foreach (var element in copy.DescendantsAndSelf().ToList())
        {
            element.SetAttributeValue("shade", null);
            element.SetAttributeValue("stroke-width", (float?)element.Attribute("stroke-width") + (outline * OutlineStep));
            if (element.Name == "use" || element.Attribute("stroke") != null)
            {
                element.SetAttributeValue("display", "none");
            }
        }

        return copy;
    }

    private IEnumerable<XElement> Expand(XElement source)
    {
        var shape = new XElement(source.Name,
            source.Attributes().Where(each => each.Name != "mirror").Select(each => new XAttribute(each.Name, Resolve(each.Value, each))),
            source.Elements().SelectMany(Expand));
        yield return shape;
        if (source.Read("mirror", bool.Parse, false))
        {
            yield return With(shape, ("transform", $"scale(-1 1) {(string?)shape.Attribute("transform")}"));
        }
    }

    /// <summary>Replaces a "$name" at the end of a value; a palette entry may itself name another.</summary>
    private string Resolve(string value, XAttribute place)
    {
        for (int steps = 0; value.IndexOf('$') is >= 0 and var start; steps++)
        {
            value = steps <= _palette.Count && _palette.TryGetValue(value[(start + 1)..], out string? color)
                ? value[..start] + color
                : throw new ContentException(place, $"the palette has no {value[start..]}");
        }

        return value;
    }
}
