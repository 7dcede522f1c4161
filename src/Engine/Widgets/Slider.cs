namespace Tierwatch.Engine;

/// <summary>
/// A value from 0 to 1, shown by the picture "Fill" below it and a node "Thumb", if there is one.
/// With a thumb the pointer can set it; without, it is a bar.
/// </summary>
public sealed class Slider : Component, IKeepsDrags
{
    private const float LeastTouchSize = 64;

    /// <summary>Raised at once by every change, whether by the pointer or by code.</summary>
    public event Action<Slider>? Changed;

    public PictureWidget? Bar { get => field ??= Node.Find<PictureWidget>("Fill"); set; }
    public Node? Thumb { get => field ??= Node.Find("Thumb"); set; }

    public float Value
    {
        get;
        set
        {
            value = float.IsNaN(value) ? 0 : Math.Clamp(value, 0, 1);
            bool changed = value != field;
            field = value;
            Show();
            if (changed)
            {
                Changed?.Invoke(this);
            }
        }
    }

    public void ClearHandlers() => Changed = null;

    protected internal override void OnWake()
    {
        if (Thumb != null && Bar != null && Node.Get<HitArea>() == null)
        {
            var track = Bar.Rect.Moved(Bar.Node.Position);
            Node.Add(new HitArea { Center = track.Center, Size = new Vector2(track.Width + (LeastTouchSize / 2), LeastTouchSize) });
        }

        Show();
    }

    protected internal override void OnPress(bool pressed)
    {
        if (pressed)
        {
            FollowPointer();
        }
    }

    protected internal override void OnDrag(Vector2 delta) => FollowPointer();

    private void FollowPointer()
    {
        if (Thumb != null && Bar is { } bar)
        {
            Value = (bar.Node.ToLocal(Host.Input.Pointer).X - bar.Rect.Min.X) / bar.Width;
        }
    }

    // The thumb and the bar are siblings.
    private void Show()
    {
        if (Bar is { } bar)
        {
            bar.Fill = Value;
            Thumb?.X = bar.Node.X + bar.Rect.Min.X + (bar.Width * Value);
        }
    }
}
