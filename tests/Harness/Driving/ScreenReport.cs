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
        """;

    /// <summary>The texts that a frame would draw, from back to front.</summary>
    public static IEnumerable<string> Texts(Host host) =>
        host.Stage.Visible().OfType<Label>().Select(label => label.Text).Where(text => text.Length > 0);
}
