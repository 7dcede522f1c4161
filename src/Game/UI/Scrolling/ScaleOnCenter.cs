namespace Tierwatch.Game;

/// <summary>The carousel of a grid. It starts working when its owner calls <see cref="UpdateList"/>.</summary>
public sealed class ScaleOnCenter : Carousel
{
    private const float FocusDelay = 0.1f;

    /// <summary>Items further from the middle lie further back.</summary>
    public bool _isRollingMode = true;

    public static void UpdateScaleOnCenter(Node target, bool firstFocus) => target.Get<ScaleOnCenter>()?.UpdateList(firstFocus);

    public void UpdateList(bool firstFocus)
    {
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
        int top = 0;
        foreach (var item in Items)
        {
            top = Math.Max(top, Rank(item));
        }

        foreach (var item in Items)
        {
            item.Need<Panel>().Depth = BaseDepth + top + (item == nearest ? 1 : -Rank(item));
        }
    }

    private int Rank(Node item) => _isRollingMode ? (int)MathF.Round(Math.Abs(Nearness(item)) - 0.1f) : 1;
}
