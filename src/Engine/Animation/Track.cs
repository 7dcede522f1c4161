using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>One curve of a clip. <paramref name="Target"/> names a node or bone; empty is the root.</summary>
internal sealed record Track(string Target, Channel Channel, Curve Curve, XAttribute Source)
{
    /// <summary>A track for each channel attribute of a "Track" element.</summary>
    public static IEnumerable<Track> Read(XElement element, string targetAttribute, float length)
    {
        var ease = element.Read("ease", Markup.Member<Ease>, Ease.Smooth);
        foreach (var attribute in element.Attributes().Where(each => each.Name != targetAttribute && each.Name != "ease"))
        {
            var channel = attribute.Read(_ => Markup.Member<Channel>(attribute.Name.LocalName));
            var curve = attribute.Read(text => Curve.Parse(text, length, channel == Channel.Active ? Ease.Step : ease));
            yield return new Track((string?)element.Attribute(targetAttribute) ?? "", channel, curve, attribute);
        }
    }
}
