/*
 * Places its node each frame at the scroll view's position times a ratio of sizes, so a layer
 * smaller than the target moves less than a larger one. Nothing moves while the view or the target
 * is null.
 */
namespace Tierwatch.Game;

/// <summary>A parallax layer that follows a scroll view in proportion to its size against a reference widget.</summary>
public sealed class ScrollViewLayers : Component
{
    public Vector2 _size;
    public ScrollView? _scrollView;
    public Widget? _target;
    public float _offset = 1.1f;

    public static ScrollViewLayers Get(Node obj) => obj.GetOrAdd<ScrollViewLayers>();

    /// <summary>
    /// The layer is measured only here, so content that changes size later needs another Init.
    /// </summary>
    public void Init(ScrollView scrollView, Widget target, float offset) =>
        (_scrollView, _target, _offset, _size) = (scrollView, target, offset, Widget.BoundsOf(Node).Size);

    protected override void OnUpdate()
    {
        if (_scrollView is null || _target is null)
        {
            return;
        }

        // A layer 800 wide against a target of 1000 with offset 1.1 gets 0.88, so a scroll of -100
        // puts it at -88.
        var ratio = _offset * _size / _target.Size;
        var scrolled = _scrollView.Node.Position;
        Node.Position = _scrollView.Direction switch
        {
            Axes.Horizontal => scrolled * ratio.X,
            Axes.Vertical => scrolled * ratio.Y,
            Axes.Both => scrolled * ratio,
            _ => Node.Position,
        };
    }
}
