/*
 * Blends rotation as a plain number, so 350 to 10 passes through 180, not 360.
 */
namespace Tierwatch.Engine;

/// <summary>Turns its node.</summary>
public sealed class TweenRotation : ValueTween<TweenRotation, float>
{
    protected override float Value => Node.Rotation;

    protected override void Show(float factor) => Node.Rotation = float.Lerp(From, To, factor);
}
