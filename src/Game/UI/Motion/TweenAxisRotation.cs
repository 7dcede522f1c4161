namespace Tierwatch.Game;

/// <summary>Turns a node about each axis on its own, so that any of the turns may exceed half a revolution.</summary>
public sealed class TweenAxisRotation : Tween
{
    public float From { get; set; }
    public float To { get; set; }
    public Vector2 FromTilt { get; set; }
    public Vector2 ToTilt { get; set; }

    protected override void Show(float factor)
    {
        factor = Math.Clamp(factor, 0, 1);
        Node.Rotation = float.Lerp(From, To, factor);
        Node.Tilt = Vector2.Lerp(FromTilt, ToTilt, factor);
    }
}
