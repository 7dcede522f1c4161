namespace Tierwatch.Engine;

/// <summary>Makes the enclosing scroll view come to rest on one of this node's children.</summary>
public sealed class CenterOnChild : Component
{
    /// <summary>A drag this long turns the page even when the old one is still the nearest.</summary>
    private const float PageTurn = 60;

    public Node? Centered { get => field.IfAlive(); private set; }

    private ScrollView? View => Node.Enclosing<ScrollView>();

    public void CenterOn(Node child, bool instant = false)
    {
        View?.ScrollTo(child, instant, withinBounds: false);
        Centered = child;
    }

    /// <summary>Centres on the child that is nearest to the middle.</summary>
    public void Recenter() => Settle(default);

    protected internal override void OnWake()
    {
        if (View is { } view)
        {
            view.IsPaged = true;
            view.Released += Settle;
        }
    }

    protected internal override void OnFirstFrame()
    {
        if (Centered == null)
        {
            Recenter();
        }
    }

    private void Settle(Vector2 dragged)
    {
        if (IsDestroyed || !Enabled || View is not { } view)
        {
            return;
        }

        var pages = Node.Children.Where(child => child.Active).ToList();
        var nearest = Nearest(pages);
        if (nearest != null && nearest == Centered && dragged.Length() >= PageTurn)
        {
            nearest = Nearest(pages.Where(page => Vector2.Dot(page.Position - nearest.Position, dragged) < 0)) ?? nearest;
        }

        if (nearest != null)
        {
            CenterOn(nearest);
        }

        Node? Nearest(IEnumerable<Node> among) => among.MinBy(page => Vector2.Distance(view.PlaceOf(page), view.Panel.ClipRect.Center));
    }
}
