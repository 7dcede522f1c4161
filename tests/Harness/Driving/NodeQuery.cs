using System.Globalization;

namespace Tierwatch.Harness;

/// <summary>
/// Finds active nodes by a path. Each step lies anywhere below the one before, and is a name, a label's text in single
/// quotes, or either with the number of the match: "Popup/Row[2]/Claim", "'Start'".
/// </summary>
internal static class NodeQuery
{
    /// <summary>The matches, those on the frontmost panel first and otherwise in tree order.</summary>
    public static List<Node> All(Host host, string path)
    {
        IEnumerable<Node> found = [host.Scenes.Root];
        foreach (string step in path is ['\'', .., '\''] ? [path] : path.Split('/'))
        {
            found = Below(found, step);
        }

        return [.. found.OrderByDescending(node => node.Enclosing<Panel>()?.Depth ?? 0)];
    }

    private static IEnumerable<Node> Below(IEnumerable<Node> parents, string step)
    {
        if (step.EndsWith(']') && step.LastIndexOf('[') is > 0 and var open)
        {
            return Below(parents, step[..open]).Skip(int.Parse(step[(open + 1)..^1], CultureInfo.InvariantCulture)).Take(1);
        }

        var nodes = parents.SelectMany(Descendants).Distinct();
        return step is ['\'', .. var text, '\'']
            ? nodes.Where(node => node.Get<Label>()?.Text == text)
            : nodes.Where(node => node.Name == step);
    }

    private static IEnumerable<Node> Descendants(Node node) =>
        node.Children.Where(child => child.Active).SelectMany(child => Descendants(child).Prepend(child));
}
