namespace Tierwatch.Game;

/// <summary>
/// A text bubble that belongs to a node. Any tap hides it: on it, elsewhere, or on what showed it, unless that tap
/// shows it again with another text.
/// </summary>
public sealed class SimpleToolTip : Component
{
    private const float ScreenMargin = 12;

    private Node _toolTip = null!;
    private Label _label = null!;
    private Sprite _background = null!;
    private bool _isJustShown;

    public static SimpleToolTip Add(Node target)
    {
        if (target.Get<SimpleToolTip>() is not { } tip)
        {
            tip = target.Add<SimpleToolTip>();
            tip.Init();
        }

        return tip;
    }

    /// <summary>Shows the bubble above a position in world units; the same text a second time hides it.</summary>
    public void Show(Vector2 worldPos, string msg)
    {
        if (_toolTip.Active && _label.Text == msg)
        {
            _toolTip.Active = false;
            return;
        }

        _toolTip.WorldPosition = worldPos;
        _label.Text = msg;
        _toolTip.Active = true;
        _isJustShown = true;
        _background.Node.Get<HugLabel>()?.Fit();
    }

    /// <summary>Moves the bubble down, when need be, so that its top stays under a height in global units.</summary>
    public void KeepUnder(float top)
    {
        float over = _background.GlobalRect.Max.Y - top;
        if (over > 0)
        {
            _toolTip.GlobalPosition -= new Vector2(0, over);
        }
    }

    public void OffsetLocalPosition(Vector2 pos) => _toolTip.Position += pos;

    public void BackgroundFlip(bool isFlip) => _background.Flip = isFlip ? Axes.Horizontal : Axes.None;

    public void Message(Button? btn) => _toolTip.Active = false;

    // Taps are handled before updates, so a tap that has just shown the bubble is told from one that ends it.
    protected override void OnUpdate()
    {
        if (_toolTip.Active && !_isJustShown && Host.Input.Touches is [{ Phase: TouchPhase.Ended }, ..])
        {
            _toolTip.Active = false;
        }

        _isJustShown = false;
    }

    // A bubble beside an icon at the edge would otherwise be cut off.
    protected override void OnLateUpdate()
    {
        if (_toolTip.Active)
        {
            var room = Host.Screen.View.Grown(new Vector2(-ScreenMargin));
            var bubble = _background.GlobalRect;
            _toolTip.GlobalPosition += Vector2.Max(default, room.Min - bubble.Min) + Vector2.Min(default, room.Max - bubble.Max);
        }
    }

    private void Init()
    {
        _toolTip = Node.AddChild(ResManager.GetObject("Common/", "Prefab_ToolTip")!, nameof(SimpleToolTip));
        SceneDirector.BuildButtonMessage(_toolTip, Message);
        _label = _toolTip.FirstInTree<Label>()!;
        _background = _label.Node.Need<Sprite>("Back");
        _toolTip.Active = false;
    }
}
