using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>A figure's sound events name sounds that exist: a missing one is silence, and nothing says so at play.</summary>
public sealed class FigureSoundsRule : ContentRule
{
    private const string SoundEvent = "Sound_Key";

    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        var sounds = content.Assets<AudioClip>().Select(found => found.Asset.Name).ToHashSet();
        foreach (var (file, _) in content.Assets<SkeletonData>())
        {
            var events = XDocument.Parse(file.Text, LoadOptions.SetLineInfo).Descendants("Event")
                .Where(each => (string?)each.Attribute("name") == SoundEvent);
            foreach (var each in events.Where(each => !sounds.Contains((string?)each.Attribute("text") ?? "")))
            {
                yield return new(content.Place(file.Path, ((System.Xml.IXmlLineInfo)each).LineNumber), $"there is no sound \"{(string?)each.Attribute("text")}\"");
            }
        }
    }
}
