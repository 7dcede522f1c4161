namespace Tierwatch.Game;

/// <summary>The base of every popup: one click handler, hooks for opening and closing, and five refresh hooks.</summary>
public abstract class PopupBase : Component
{
    private bool _isClosing;

    public virtual void Message(Button btn) => ClosePopup();

    public virtual void PopupOpenCall()
    {
    }

    public virtual void PopupCloseCall()
    {
    }

    public virtual void UpdateNew() => Node.Get<AttachTopUI>()?.UpdateNew();

    public virtual void UpdateCurrency()
    {
        Node.AllInTree<AutoCurrency>().ForEach(currency => currency.UpdateCurrency());
    }

    public virtual void UpdateItem()
    {
    }

    public virtual void UpdateCharacter()
    {
    }

    public virtual void UpdateEventBuff()
    {
    }

    /// <summary>The game day has turned and the models hold the new one. A popup that shows the day's rows builds them again.</summary>
    public virtual void UpdateDay()
    {
        UpdateNew();
        UpdateItem();
        UpdateEventBuff();
    }

    /// <summary>Closes this popup with the usual clip.</summary>
    public void ClosePopup() => PopupManager.Instance.Close(Node);

    public void OpenAnimation(PopupManager.PopupAnimation openAnimation)
    {
        // Until its clip has ended the popup fades in over the screen as it was when the popup came, drawn once.
        HoldBackdrop(true);
        Run(Open(openAnimation));
    }

    public void OpenAnimationAnd(Node popup)
    {
        HoldBackdrop(false);
        if (popup.IsAlive())
        {
            PopupOpenCall();
        }
    }

    /// <summary>Cancels an opening that has not begun, whose clip would replace the closing one. False if already closing.</summary>
    internal bool BeginClosing()
    {
        var isFirst = !_isClosing;
        _isClosing = true;
        HoldBackdrop(false);
        return isFirst;
    }

    private void HoldBackdrop(bool holds)
    {
        if (Node.Get<Panel>() is { } panel)
        {
            panel.HoldsBackdrop = holds;
        }
    }

    private IEnumerator<Wait> Open(PopupManager.PopupAnimation openAnimation)
    {
        // The caller fills the popup in the rest of this frame, in which it stands out of sight and shows nothing, so
        // that this frame draws the screen below once for the clip's frames to show.
        float alpha = Node.Alpha;
        (Node.Position, Node.Alpha) = (Screens.OutOfSight, 0);
        yield return Wait.EndOfFrame;
        if (_isClosing)
        {
            yield break;
        }

        (Node.Position, Node.Alpha) = (Vector2.Zero, alpha);
        _ = PictureWidget.PrepareRasters(Node);
        AnimationSequence.Add(Node).PlaySequence(openAnimation.ToString(), OpenAnimationAnd);
        SoundManager.Instance.PlaySE(SoundManager.Sound.SE___UI_PopupOpen);
    }
}
