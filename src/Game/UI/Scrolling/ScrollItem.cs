/*
 * Moves target by press, drag and wheel, whether the input reaches this node or comes through
 * DragScrollItem. Press takes hold and stops earlier motion, Drag moves the target and builds up
 * mMomentum, and the wheel builds up mScroll. OnLateUpdate feeds mScroll into mMomentum and lets
 * the target coast once it is released, while Constrain brings it back into the panel. mTargetPos
 * carries the exact place between moves, so code that moves the target by other means must bring
 * it up to date, as CancelMovement does.
 */
namespace Tierwatch.Game;

/// <summary>Drags one large object inside a clipping panel, with momentum and a spring back into view.</summary>
public class ScrollItem : Component, IKeepsDrags
{
    private const float Friction = 9;
    private const float WheelFriction = 20;
    private const float SpringStrength = 13;
    private const float MomentumBlend = 0.67f;
    private const float RestSpeed = 4;
    private const float SlowestTimeScale = 0.01f;
    private const float WheelShare = 0.05f;

    /// <summary>Touches that stand for the right and the middle mouse button, which never drag.</summary>
    private const int RightButton = -2;
    private const int MiddleButton = -3;

    /// <summary>Turns the distance of a drag step into units a second.</summary>
    private const float StepsPerSecond = 60;

    public Node? target;
    public Panel? panelRegion;

    /// <summary>The push that a notch of the wheel gives, on each axis.</summary>
    public Vector2 scrollMomentum;
    public bool restrictWithinPanel;
    public Widget? contentRect;
    public DragEffect dragEffect = DragEffect.MomentumAndSpring;
    public float momentumAmount = 35;
    public Vector2 scale = Vector2.One;
    public float scrollWheelFactor;

    private PinchZoomScrollItem? _pinchZoom;
    private Vector2 mTargetPos;
    private Vector2 mMomentum;
    private Vector2 mScroll;
    private Rect mBounds;
    /// <summary>
    /// The touch that took hold; another one can neither drag the target nor release it.
    /// </summary>
    private int mTouchID;
    private bool mStarted;
    private bool mPressed;

    public enum DragEffect
    {
        None,
        Momentum,
        MomentumAndSpring,
    }

    public Vector2 dragMovement { get => scale; set => scale = value; }

    private bool IsPinching => _pinchZoom?.IsScaling() == true;

    public Rect GetBounds() => mBounds;

    public void Press(bool pressed)
    {
        if (IsPinching)
        {
            // A pinch ends the hold, so a finger that stays down afterwards drags nothing until it
            // is pressed again.
            mStarted = mPressed = false;
            return;
        }

        int touch = Host.Input.PressingFinger;
        // A time scale of exactly 0 passes, so dragging still works while the game is paused; only
        // a scale between 0 and 0.01 is refused.
        if (touch is RightButton or MiddleButton || Host.Clock.Scale is > 0 and < SlowestTimeScale || !IsRunning || target is null)
        {
            return;
        }

        if (pressed && !mPressed)
        {
            (mTouchID, mPressed, mStarted) = (touch, true, false);
            CancelMovement();
            if (restrictWithinPanel)
            {
                if (panelRegion is null)
                {
                    FindPanel();
                }

                // Asked again because FindPanel clears the flag when there is no panel.
                if (restrictWithinPanel)
                {
                    UpdateBounds();
                }
            }

            // A spring still running from the last release would pull against the finger.
            CancelSpring();
        }
        else if (!pressed && mPressed && touch == mTouchID)
        {
            mPressed = false;
            if (dragEffect == DragEffect.MomentumAndSpring)
            {
                Constrain(instant: false);
            }
        }
    }

    public void Drag(Vector2 delta)
    {
        if (!mPressed || Host.Input.PressingFinger != mTouchID || !IsRunning || target is null)
        {
            return;
        }

        // The first step only covers the distance that told a drag from a tap.
        var local = (target.ToLocal(delta) - target.ToLocal(default)) * scale;
        // Being the difference of two converted points, local is free of the target's own
        // position, and scale works on the target's axes: a zero there locks that axis.
        var offset = mStarted ? target.ToGlobal(local) - target.GlobalPosition : default;
        mStarted = true;
        if (dragEffect != DragEffect.None)
        {
            // With the default amount of 35, a step of 10 units adds 10 × 0.35 × 0.67 × 60, about
            // 141 units a second.
            mMomentum += offset * (momentumAmount / 100 * MomentumBlend * StepsPerSecond);
        }

        Move(offset);
        // Only the spring effect lets the target leave the panel during a drag; Press then brings
        // it back on release.
        if (dragEffect != DragEffect.MomentumAndSpring)
        {
            Constrain(instant: true);
        }
    }

    /// <summary>A turn of the wheel pushes the target against <see cref="scrollMomentum"/>, and the push fades.</summary>
    public void OnScroll(float delta)
    {
        if (IsRunning)
        {
            // One notch takes 3 times scrollMomentum off mScroll, which OnLateUpdate in turn
            // subtracts from mMomentum, so the two signs cancel.
            mScroll -= scrollMomentum * (delta * WheelShare * StepsPerSecond);
        }
    }

    /// <summary>Moves the target by design units; within a panel it lands on whole numbers.</summary>
    public void Move(Vector2 worldDelta)
    {
        if (IsPinching || target is null)
        {
            return;
        }

        // Within a panel, steps add up on the unrounded place. Two steps of 0.4 make 0.8, which
        // rounds to 1; counted from the rounded position, each would be lost.
        mTargetPos = (panelRegion is null ? target.GlobalPosition : mTargetPos) + worldDelta;
        target.GlobalPosition = mTargetPos;
        if (panelRegion is not null)
        {
            target.Position = Vector2.Round(target.Position);
        }
    }

    /// <summary>Moves this node while what the panel shows stays where it is.</summary>
    public virtual void MoveRelative(Vector2 relative)
    {
        if (panelRegion is not null)
        {
            Node.Position += relative;
            panelRegion.ClipOffset -= relative;
            UpdateBounds();
        }
    }

    public void FindPanel()
    {
        // The search starts at the parent, so a panel on the target itself is not taken. If none
        // is found, the restriction is switched off and a later search does not restore it.
        panelRegion = target?.Parent?.Enclosing<Panel>();
        restrictWithinPanel &= panelRegion is not null;
    }

    public void UpdateBounds()
    {
        if (target is not null && panelRegion is { Node: var space })
        {
            mBounds = Widget.BoundsOf(target, space);
            // A content widget replaces the measured bounds; OnEnable fills it from the target if
            // none was given.
            if (contentRect?.GlobalRect is { } area)
            {
                mBounds = new Rect(space.ToLocal(area.Min), space.ToLocal(area.Max));
            }
        }
    }

    public void CancelMovement()
    {
        // Rounds first and then copies the place, so that the next move starts from where the
        // target really is.
        target?.Position = Vector2.Round(target.Position);
        mTargetPos = target?.GlobalPosition ?? default;
        mMomentum = mScroll = default;
    }

    public void CancelSpring() => target?.Get<SpringPosition>()?.Enabled = false;

    /// <summary>Brings the target back into the panel, if it is restricted to it and has left it.</summary>
    public void Constrain(bool instant)
    {
        if (restrictWithinPanel && panelRegion is null)
        {
            FindPanel();
        }

        if (!restrictWithinPanel || target is null || panelRegion is null)
        {
            return;
        }

        UpdateBounds();
        var way = panelRegion.OffsetIntoView(mBounds);
        // Gaps shorter than one unit are left alone, so a remainder from rounding starts no
        // correction.
        if (way.LengthSquared() < 1)
        {
            return;
        }

        if (instant)
        {
            target.Position += way;
        }
        else
        {
            SpringPosition.Begin(target, target.Position + way, SpringStrength);
        }

        // Leftover momentum would carry the target out again or work against the new spring.
        CancelMovement();
    }

    protected override void OnWake() => _pinchZoom = Node.Get<PinchZoomScrollItem>();

    protected override void OnEnable()
    {
        // The factor is turned into scrollMomentum once and then zeroed, so enabling again keeps a
        // push that was set since.
        if (scrollWheelFactor != 0)
        {
            (scrollMomentum, scrollWheelFactor) = (scale * scrollWheelFactor, 0);
        }

        contentRect ??= target?.Get<Widget>();
        mTargetPos = target?.GlobalPosition ?? default;
        if (panelRegion is null)
        {
            FindPanel();
        }
    }

    protected override void OnDisable() => mStarted = mPressed = false;

    protected override void OnPress(bool pressed) => Press(pressed);

    protected override void OnDrag(Vector2 delta) => Drag(delta);

    protected override void OnWheel(float notches) => OnScroll(notches);

    protected override void OnLateUpdate()
    {
        float time = Host.Clock.UnscaledDelta;
        // mScroll is applied in each frame until it has faded, which spreads a notch over several
        // frames.
        mMomentum -= mScroll;
        mScroll = Spring.Towards(mScroll, Vector2.Zero, WheelFriction, time);
        if (mMomentum == default)
        {
            return;
        }

        // Momentum fades even while the finger is down, so holding still before letting go weakens
        // the throw. Drag has already moved the target by then, so the coasted distance is
        // dropped.
        var coasted = Spring.Dampen(ref mMomentum, Friction, time);
        if (mPressed)
        {
            return;
        }

        Move(coasted);
        Constrain(instant: dragEffect == DragEffect.None);
        // Below 4 units a second the target stops on a whole position instead of creeping on.
        if (mMomentum.Length() < RestSpeed)
        {
            CancelMovement();
        }
    }
}
