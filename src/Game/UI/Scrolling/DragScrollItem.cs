namespace Tierwatch.Game;

/// <summary>Passes the drags on a child to the <see cref="ScrollItem"/> that is given, or else encloses it.</summary>
public sealed class DragScrollItem : Component, IKeepsDrags
{
    public ScrollItem? scrollItem;

    private ScrollItem? mScroll;

    public ScrollItem? FindScrollItem() => scrollItem.IfAlive() ?? Node.Enclosing<ScrollItem>();

    protected override void OnPress(bool pressed)
    {
        // A drag stays with the item that it began on, even if this node is moved meanwhile.
        var item = pressed ? FindScrollItem() : mScroll;
        mScroll = pressed ? item : null;
        item?.Press(pressed);
    }

    protected override void OnDrag(Vector2 delta) => mScroll?.Drag(delta);

    protected override void OnWheel(float notches) => FindScrollItem()?.OnScroll(notches);

    protected override void OnDisable() => OnPress(false);
}
