namespace Tierwatch.Game;

/// <summary>Passes the drags on a child to the <see cref="ScrollItem"/> that is given, or else encloses it.</summary>
public sealed class DragScrollItem : Component, IKeepsDrags
{
    public ScrollItem? scrollItem;

    private Node mTrans = null!;

    /// <summary>The item that the last press went to.</summary>
    private ScrollItem? mScroll;

    /// <summary>The item was found among the parents rather than given, so it is looked for again after a drag.</summary>
    private bool mAutoFind;
    private bool mStarted;

    public void FindScrollItem()
    {
        var enclosing = mTrans.Enclosing<ScrollItem>();
        if (!scrollItem.IsAlive() || (mAutoFind && enclosing != scrollItem))
        {
            (scrollItem, mAutoFind) = (enclosing, true);
        }
        else if (scrollItem == enclosing)
        {
            mAutoFind = true;
        }

        mScroll = scrollItem;
    }

    protected override void OnWake() => mTrans = Node;

    protected override void OnFirstFrame()
    {
        mStarted = true;
        FindScrollItem();
    }

    protected override void OnEnable()
    {
        mTrans = Node;
        if (mStarted && (mAutoFind || mScroll is null))
        {
            FindScrollItem();
        }
    }

    protected override void OnDisable()
    {
        mScroll?.Press(false);
        mScroll = null;
    }

    protected override void OnPress(bool pressed)
    {
        if (mAutoFind && mScroll != scrollItem)
        {
            (mScroll, mAutoFind) = (scrollItem, false);
        }

        if (scrollItem is { } item && IsRunning)
        {
            item.Press(pressed);

            // A node moved under another item meanwhile drags that one from the next press.
            if (!pressed && mAutoFind)
            {
                scrollItem = mScroll = mTrans.Enclosing<ScrollItem>();
            }
        }
    }

    protected override void OnDrag(Vector2 delta)
    {
        if (scrollItem is { } item && Node.ActiveInTree)
        {
            item.Drag(delta);
        }
    }

    protected override void OnWheel(float notches)
    {
        if (scrollItem is { } item && Node.ActiveInTree)
        {
            item.OnScroll(notches);
        }
    }
}
