/*
 * Blends the node's scale per axis; an end left unset stays at one, not the struct's zero.
 */
namespace Tierwatch.Engine;

/// <summary>Scales its node.</summary>
public sealed class TweenScale : ValueTween<TweenScale, Vector2>
{
    public TweenScale() => From = To = Vector2.One;

    protected override Vector2 Value => Node.Scale;

    protected override void Show(float factor) => Node.Scale = Vector2.Lerp(From, To, factor);
}
