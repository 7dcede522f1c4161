/*
 * Builds the SVG text of one white picture for each shape when the class is first used and shares
 * the resulting Art among its callers, while parsing waits until an Art's size or pixels are first
 * asked for.
 */
using System.Collections.Frozen;
using System.Text;

namespace Tierwatch.Engine;

/// <summary>The picture of each <see cref="ParticleShape"/>.</summary>
internal static class ParticleArt
{
    private static readonly FrozenDictionary<ParticleShape, Art> s_art = Enum.GetValues<ParticleShape>().ToFrozenDictionary(shape => shape, Draw);

    public static Art Of(ParticleShape shape) => s_art[shape];

    private static Art Draw(ParticleShape shape)
    {
        string body = shape switch
        {
            ParticleShape.Star => """<path d="M0-29L9-10L29-7L15 8L18 28L0 18L-18 28L-15 8L-29-7L-9-10Z" stroke="#fff" stroke-width="4" stroke-linejoin="round"/>""",
            ParticleShape.Spark => """<path d="M0-31Q5-5 31 0Q5 5 0 31Q-5 5-31 0Q-5-5 0-31Z"/>""",
            ParticleShape.Ring => """<circle r="28" fill="none" stroke="#fff" stroke-width="5"/>""",
            ParticleShape.Square => """<rect x="-30" y="-30" width="60" height="60" rx="8"/>""",
            ParticleShape.Glow => """
                <radialGradient id="glow"><stop stop-color="#fff"/><stop offset="1" stop-color="#fff" stop-opacity="0"/></radialGradient>
                <circle r="31" fill="url(#glow)"/>
                """,
            _ => """<circle r="31"/>""",
        };
        // The view box puts 0,0 at the centre, so the bodies are drawn around it within -32 to 32,
        // and they inherit the white fill, which leaves a particle's tint unchanged when
        // multiplied.
        string svg = $"""<svg xmlns="http://www.w3.org/2000/svg" width="64" height="64" viewBox="-32 -32 64 64" fill="#fff">{body}</svg>""";
        return Art.FromSvg(new AssetFile($"{shape}.svg", Encoding.UTF8.GetBytes(svg)));
    }
}
