/*
 * Turns a clip element into a length, a wrap and one track per channel attribute, which ClipPlayer
 * binds to nodes.
 */
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Keyframes over a node and those below it.</summary>
public sealed class Clip
{
    internal Clip(string name, XElement element)
    {
        element.AllowOnly("Track");
        Name = name;
        Wrap = element.Read("wrap", Markup.Member<Wrap>, Wrap.Once);
        // Set before the tracks, whose untimed keys spread over it: three in 2 seconds fall at 0,
        // 1 and 2.
        Length = ReadLength(element);
        Tracks = [.. element.Elements().SelectMany(track => Track.Read(track, "node", Length))];
    }

    public string Name { get; }

    /// <summary>The seconds of one pass.</summary>
    public float Length { get; }

    public Wrap Wrap { get; }

    internal Track[] Tracks { get; }

    /// <summary>
    /// ClipPlayer divides by this length, so 0 is refused.
    /// </summary>
    internal static float ReadLength(XElement element) => element.Required("length").Read(text =>
        Markup.Number(text) is > 0 and var length ? length : throw new FormatException("must be above 0"));
}
