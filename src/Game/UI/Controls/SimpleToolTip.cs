namespace Tierwatch.Game;

/// <summary>
/// A text bubble that belongs to a node. A tap on any button of its template hides it: on the bubble, or beside it,
/// where the template lays a button over the screen.
/// </summary>
public sealed class SimpleToolTip : Component
{
    public const float ScreenMargin = 12;

    private Node _toolTip = null!;
    private Label _label = null!;
    private Sprite _background = null!;

    public static SimpleToolTip Add(Node target)
    {
        if (target.Get<SimpleToolTip>() is not { } tip)
        {
            tip = target.Add<SimpleToolTip>();
            tip.Init();
        }

        return tip;
    }

    /// <summary>Shows the bubble above a position in world units, also when it shows that text already.</summary>
    public void Show(Vector2 worldPos, string msg)
    {
        _toolTip.WorldPosition = worldPos;
        _label.Text = msg;
        _toolTip.Active = true;
        _background.Node.Get<HugLabel>()?.Fit();
    }

    /// <summary>The bubble's size in global units.</summary>
    public Vector2 Size => _background.GlobalRect.Size;

    /// <summary>Moves the bubble, when need be, by as little as puts it inside a box in global units.</summary>
    public void KeepInside(Rect room)
    {
        var bubble = _background.GlobalRect;
        _toolTip.GlobalPosition += Vector2.Max(default, room.Min - bubble.Min) + Vector2.Min(default, room.Max - bubble.Max);
    }

    public void OffsetLocalPosition(Vector2 pos) => _toolTip.Position += pos;

    public void BackgroundFlip(bool isFlip) => _background.Flip = isFlip ? Axes.Horizontal : Axes.None;

    public void Message(Button? btn) => _toolTip.Active = false;

    // A bubble beside an icon at the edge would otherwise be cut off.
    protected override void OnLateUpdate()
    {
        if (_toolTip.Active)
        {
            KeepInside(Host.Screen.View.Grown(new Vector2(-ScreenMargin)));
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
