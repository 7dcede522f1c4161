using System.Text.RegularExpressions;

namespace Tierwatch.Harness;

/// <summary>Finds what would make a screen look unfinished or leave a player stuck.</summary>
public static partial class ScreenAudit
{
    [GeneratedRegex(@"\{\d[^}]*\}")]
    private static partial Regex Placeholder { get; }

    public static List<string> Of(Host host) =>
    [
        .. from drawable in host.Stage.Visible()
           let flaw = FlawOf(drawable)
           where flaw != null
           select $"{drawable.Node.Path} {flaw}",
        .. Unreachable(host),
    ];

    private static string? FlawOf(Drawable drawable) => drawable switch
    {
        Label { Overflows: true } label => $"overflows its box: \"{label.Text}\"",
        Label { CutsWord: true } label => $"breaks a word in the middle: \"{label.Text}\"",
        Label { HasMissingGlyph: true } label => $"lacks a glyph: \"{label.Text}\"",
        Label { Text: "" } label when label.Node.Get<LanguageApply>() is { } text => $"lacks the text {text._languageID}",
        Label label when Placeholder.IsMatch(label.Text) => $"shows an unfilled text: \"{label.Text}\"",
        Sprite { IsMissing: true } sprite => $"lacks the image \"{sprite.Image}\"",
        _ => null,
    };

    // The topmost layer begins at the frontmost area that covers the whole screen, such as a popup's backdrop.
    private static IEnumerable<string> Unreachable(Host host)
    {
        var areas = host.Stage.HitAreas();
        var screen = Rect.Around(default, new Vector2(Screen.DesignWidth - 2, Screen.DesignHeight - 2));
        int layer = areas.FindLastIndex(entry => Aim.BoxOf(entry.Area).Intersect(entry.Clip).Intersect(screen) == screen);
        return from entry in areas.Skip(layer)
               let centre = Aim.BoxOf(entry.Area).Center
               where entry.Area.Node.Get<Button>() is { Interactable: true } && entry.Clip.Contains(centre) && Aim.PointOn(entry.Area) == null
               select $"{entry.Area.Node.Path} cannot be hit: {host.Stage.HitTest(centre)?.Node.Path ?? "nothing"} is hit there";
    }
}
