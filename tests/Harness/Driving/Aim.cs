namespace Tierwatch.Harness;

/// <summary>Works out where a finger must go down to reach a node, by the engine's own hit test.</summary>
internal static class Aim
{
    private const float SecondsBeforeSearchingLists = 1;

    // The middle first; then further out, for a target whose middle holds a button of its own.
    private static readonly Vector2[] s_spots =
        [.. from y in new[] { 0, 0.35f, -0.35f } from x in new[] { 0, -0.35f, 0.35f } select new Vector2(x, y)];

    /// <summary>Waits until a node of this path can be touched, scrolling to it if need be.</summary>
    public static Vector2 WaitFor(Driver game, string path)
    {
        Vector2? point = null;
        bool Reached() => (point = PointOn(game.Host, path) ?? ScrollTo(game.Host, path)) != null;
        bool found = game.StepUntil(Reached, SecondsBeforeSearchingLists)
            || SearchLists(game.Host, Reached)
            || game.StepUntil(Reached, game.Patience);
        return found ? point!.Value : throw game.Failure($"Cannot touch \"{path}\": {WhyNot(game.Host, path)}");
    }

    public static Vector2? PointOn(Host host, string path) =>
        NodeQuery.All(host, path).Select(PointOn).FirstOrDefault(point => point != null);

    private static Vector2? PointOn(Node node) =>
        AreaOf(node) is { } area && area.Node.Get<Button>() is not { Interactable: false } ? PointOn(area) : null;

    public static Vector2? PointOn(HitArea area)
    {
        var box = BoxOf(area);
        return s_spots.Select(spot => (Vector2?)(box.Center + (box.Size * spot)))
            .FirstOrDefault(point => area.Host.Stage.HitTest(point!.Value) == area);
    }

    // A name may belong to a button, to a holder around one, or to a caption inside one.
    private static HitArea? AreaOf(Node node) =>
        node.FirstInTree<HitArea>(activeOnly: true) ?? node.Enclosing<Button>()?.Node.Get<HitArea>();

    public static Rect BoxOf(HitArea area) => area.Rect.Transformed(area.Node.Matrix);

    private static Vector2? ScrollTo(Host host, string path)
    {
        foreach (var node in NodeQuery.All(host, path))
        {
            var views = Ancestors(node).Select(above => above.Get<ScrollView>()).OfType<ScrollView>().ToList();
            if (views.Count > 0 && CanDrag(views[^1]))
            {
                views.FindAll(view => view.Draggable && !WindowOf(view).Contains(node.GlobalPosition))
                    .ForEach(view => view.ScrollTo(node, instant: true));
                return PointOn(host, path);
            }
        }

        return null;
    }

    // A recycled row does not exist until it is near the view, so such lists are leafed through.
    private static bool SearchLists(Host host, Func<bool> reached)
    {
        var lists = host.Scenes.Root.AllInTree<RowRecycler>(activeOnly: true).Select(rows => rows.Node.Enclosing<ScrollView>());
        foreach (var view in lists.OfType<ScrollView>().Where(CanDrag))
        {
            var before = view.Offset;
            var page = view.Size / 2 * (view.Direction == Axes.Horizontal ? -Vector2.UnitX : Vector2.UnitY);
            int pages = (int)(Math.Abs(Vector2.Dot(view.Bounds.Size, page)) / page.LengthSquared());
            view.ResetPosition();
            for (int i = 0; i <= pages; i++, view.Move(page), view.KeepInBounds(instant: true))
            {
                if (reached())
                {
                    return true;
                }
            }

            view.Move(before - view.Offset);
        }

        return false;
    }

    private static Rect WindowOf(ScrollView view) => view.Panel.ClipRect.Transformed(view.Node.Matrix);

    private static bool CanDrag(ScrollView view) =>
        view.Draggable && view.Host.Stage.HitTest(WindowOf(view).Center)?.Node.IsWithin(view.Node) == true;

    private static IEnumerable<Node> Ancestors(Node node) => node.Parent == null ? [] : Ancestors(node.Parent).Prepend(node.Parent);

    private static string WhyNot(Host host, string path)
    {
        if (NodeQuery.All(host, path) is not [var node, ..])
        {
            return host.Scenes.Root.Find(path) is { } hidden ? $"{hidden.Path} is switched off." : "there is no such node.";
        }

        return AreaOf(node) is not { } area ? $"{node.Path} has no hit area."
            : area.Node.Get<Button>() is { Interactable: false } ? $"{node.Path} is disabled."
            : !host.Screen.View.Contains(BoxOf(area).Center) ? $"{node.Path} is off the screen, at {BoxOf(area).Center}."
            : host.Stage.HitTest(BoxOf(area).Center) is { } cover ? $"{node.Path} is covered by {cover.Node.Path}."
            : $"{node.Path} is clipped away or has no size.";
    }

    /// <summary>Every button that a finger could reach now.</summary>
    public static IEnumerable<Node> Reachable(Host host) =>
        host.Scenes.Root.AllInTree<Button>(activeOnly: true).Select(button => button.Node).Where(node => PointOn(node) != null);
}
