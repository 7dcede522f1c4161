namespace Tierwatch.Game;

/// <summary>A pinch on the scene itself: it holds a scroll view still, and yields to popups and message boxes.</summary>
public abstract class ScenePinch : Pinch
{
    public ScrollView? _scrollView;
    public float _mouseFactor;
    public float _touchFactor;

    protected override bool IsBlocked =>
        Host.Existing<PopupManager>()?.CheckOpenPopup() == true || Host.Existing<MsgBox>()?.IsMsgBoxOpen() == true;

    public void Changefactor(float factor) => _touchFactor = factor;

    protected abstract void ZoomIn(float delta);

    protected override void Step(float amount)
    {
        _scrollView?.Enabled = false;
        if (amount != 0)
        {
            _isScaling = true;
            ZoomIn(amount * _touchFactor);
        }
    }

    protected override void Finish()
    {
        _scrollView?.Enabled = true;
        _scrollView?.Stop();
    }
}
