using System.Globalization;

namespace Tierwatch.Harness;

/// <summary>What is on screen, in words, for the message of a failed test.</summary>
internal static class ScreenReport
{
    private const int MostTexts = 40;

    public static string Of(Host host) =>
        $"""
        Scene: {host.Scenes.Current.Name}
        Buttons in reach: {string.Join(", ", Aim.Reachable(host).Select(node => $"{node.Parent?.Name}/{node.Name}"))}
        Texts, front first: {string.Join(" | ", Texts(host).Reverse().Take(MostTexts))}
        Clock scale: {host.Clock.Scale.ToString("G7", CultureInfo.InvariantCulture)}
        Clips under way: {string.Join(", ", Clips(host))}
        """;

    /// <summary>The clips that the active nodes are playing, and how far, to tell a screen that waits on one.</summary>
    private static IEnumerable<string> Clips(Host host) =>
        host.Scenes.Root.AllInTree<ClipPlayer>(activeOnly: true)
            .Where(player => player.Current is not null)
            .Select(player => $"{player.Node.Path} {player.Current!.Name} at {player.NormalizedTime.ToString("0.00", CultureInfo.InvariantCulture)}"
                + (player.Node.Get<AnimationSequence>() is null ? "" : " in a sequence"));

    /// <summary>The texts that a frame would draw, from back to front.</summary>
    public static IEnumerable<string> Texts(Host host) =>
        host.Stage.Visible().OfType<Label>().Select(label => label.Text).Where(text => text.Length > 0);
}
