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
        .. PastTheEdge(host),
    ];

    // A button that is cut by the edge of the screen, where no list clips it, reads as a mistake even where its middle can be hit.
    private static IEnumerable<string> PastTheEdge(Host host)
    {
        var screen = host.Screen.View;
        return from entry in host.Stage.HitAreas()
               let box = Aim.BoxOf(entry.Area)
               where entry.Area.Node.Get<Button>() is { Interactable: true } && box.Size.X < screen.Size.X && box.Size.Y < screen.Size.Y
                   && (box.Intersect(entry.Clip) == box || entry.Clip.Intersect(screen) == screen) && box.Intersect(screen) != box
                   && box.Intersect(screen).Size is { X: > 0, Y: > 0 }
               select $"{entry.Area.Node.Path} is cut by the edge of the screen, at {box}";
    }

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
