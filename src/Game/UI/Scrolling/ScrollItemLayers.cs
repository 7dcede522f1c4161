namespace Tierwatch.Game;

/// <summary>A parallax layer that follows the enclosing <see cref="ScrollItem"/> in proportion to its own size.</summary>
public sealed class ScrollItemLayers : Component
{
    private const float Lead = 1.1f;

    private Vector2 _size;
    private ScrollItem? _scrollItem;

    /// <summary>The view of the scroll item's panel, kept for layers that would fit themselves to it.</summary>
    private Vector2 _clippingSize;
    private HitArea? _targetCollider;

    public Vector2 ClippingSize => _clippingSize;

    protected override void OnFirstFrame()
    {
        _scrollItem = Node.Enclosing<ScrollItem>();
        _clippingSize = _scrollItem?.Node.Get<Panel>()?.ClipSize ?? default;
        _targetCollider = _scrollItem?.target?.Get<HitArea>();
        _size = Widget.BoundsOf(Node).Size;
    }

    protected override void OnUpdate()
    {
        if (_scrollItem is { target: { } target, scale: { X: > 0 } or { Y: > 0 } } && _targetCollider is not null)
        {
            var ratio = _size / _targetCollider.Rect.Size;
            Node.Position = target.Position * (_scrollItem.scale.X > 0 ? ratio.X : ratio.Y) * Lead;
        }
    }
}
