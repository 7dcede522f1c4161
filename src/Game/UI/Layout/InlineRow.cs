namespace Tierwatch.Game;

/// <summary>Packs the widgets of its active children side by side, following their widths as texts change.</summary>
public sealed class InlineRow : Component
{
    public float Gap { get; set; } = 8;

    /// <summary>Left, Center or Right: the part of the row that lies on the node.</summary>
    public Pivot Pivot { get; set; } = Pivot.Center;

    public void Arrange()
    {
        float width = -Gap;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            width += Item(i)?.Width + Gap ?? 0;
        }

        float x = Pivot switch { Pivot.Left => 0, Pivot.Right => -width, _ => -width / 2 };
        for (int i = 0; i < Node.Children.Count; i++)
        {
            if (Item(i) is { } item)
            {
                item.Node.X = x - item.Rect.Min.X;
                x += item.Width + Gap;
            }
        }
    }

    protected override void OnLateUpdate() => Arrange();

    private Widget? Item(int index) => Node.Children[index] is { Active: true } child ? child.Get<Widget>() : null;
}
