/*
 * Merges the layers of one animation, rigs first, into tracks tied to bone indices and events
 * sorted by time.
 */
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Keyframes over a skeleton's bones, and events in the order of their times.</summary>
internal sealed class SkeletonAnimation
{
    public SkeletonAnimation(IEnumerable<XElement> layers, Func<string, XObject, int> findBone)
    {
        // The last layer that states a length wins, so a file overrides its rigs. Tracks and
        // events are read against this value, so it must be set first.
        Length = Clip.ReadLength(layers.LastOrDefault(layer => layer.Attribute("length") != null) ?? layers.First());
        foreach (var layer in layers)
        {
            layer.AllowOnly("Track", "Event");
        }

        // Layer order is kept, so a later track for the same bone and channel overwrites an
        // earlier one when posed.
        Tracks = [.. layers.Elements("Track").SelectMany(element => Track.Read(element, "bone", Length)).Select(Bind)];
        Events = [.. layers.Elements("Event").Select(ReadEvent).OrderBy(each => each.Time)];

        (int, Track) Bind(Track track) => track.Channel is Channel.Offset or Channel.Color or Channel.Fill
            ? throw new ContentException(track.Source, $"a bone has no {track.Source.Name}")
            : (findBone(track.Target, track.Source), track);
    }

    public float Length { get; }
    public (int Bone, Track Track)[] Tracks { get; }
    public SkeletonEvent[] Events { get; }

    /// <summary>
    /// With a length of 2, an event at 3 moves to 2 and is still raised before the pass completes.
    /// </summary>
    private SkeletonEvent ReadEvent(XElement element) => new(
        Math.Min(element.Required("time").Read(Markup.Number), Length),
        element.Required("name").Value,
        (string?)element.Attribute("text") ?? "");
}
