/*
 * Grows the grid's items near the middle and layers their panels by distance. UpdateList measures
 * the grid and hands its children to Start; from then on the base class finds the nearest item
 * each frame and passes it to Stack. Call UpdateList again when the children change, since the
 * items are gathered only there.
 */
namespace Tierwatch.Game;

/// <summary>The carousel of a grid. It starts working when its owner calls <see cref="UpdateList"/>.</summary>
public sealed class ScaleOnCenter : Carousel
{
    private const float FocusDelay = 0.1f;

    /// <summary>Items further from the middle lie further back.</summary>
    public bool _isRollingMode = true;

    private readonly List<int> _depthList = [];
    private readonly List<Panel> _panelList = [];

    public static void UpdateScaleOnCenter(Node target, bool firstFocus) => target.Get<ScaleOnCenter>()?.UpdateList(firstFocus);

    public void UpdateList(bool firstFocus)
    {
        _isUpdate = false;
        if (View is null || Node.Get<Grid>() is not { } grid)
        {
            Remove();
            return;
        }

        bool isHorizontal = grid.Columns != 1;
        Start(isHorizontal, isHorizontal ? grid.Cell.X : grid.Cell.Y, shiftShare: 0.5f);
        if (!firstFocus || Items is not [var first, ..])
        {
            return;
        }

        // The tap component is there if Start added it for a centring grid or the item brought its
        // own; otherwise the view jumps directly.
        if (first.FirstInTree<CenterOnClick>() is { } tap)
        {
            tap.Delay(FocusDelay, tap.Center);
        }
        else
        {
            View.ScrollTo(first, instant: true, withinBounds: false);
        }
    }

    protected override Node? FaceOf(Node item) => item.Children is [var first, ..] ? first : null;

    protected override void Stack(Node? nearest)
    {
        _depthList.Clear();
        _panelList.Clear();
        int top = BaseDepth;
        foreach (var item in Items)
        {
            int depth = BaseDepth + Rank(item);
            top = Math.Max(top, depth);
            _depthList.Add(depth);
            _panelList.Add(item.Need<Panel>());
        }

        // The farther an item lies, the deeper it goes; the nearest goes above them all.
        foreach (var (panel, depth) in _panelList.Zip(_depthList))
        {
            // Mirrors the depths: with a base of 10 and ranks 0, 1 and 2, top is 12 and the panels
            // get 12, 11 and 10, so the nearest then gets 13.
            panel.Depth = top + BaseDepth - depth;
        }

        if (nearest is not null)
        {
            nearest.Need<Panel>().Depth = top + 1;
        }
    }

    /// <summary>
    /// Nearness 0, -1 and -2 give ranks 0, 1 and 2. Without rolling, all items share one rank and
    /// only the nearest stands out.
    /// </summary>
    private int Rank(Node item) => _isRollingMode ? (int)MathF.Round(Math.Abs(Nearness(item)) - 0.1f) : 1;
}
