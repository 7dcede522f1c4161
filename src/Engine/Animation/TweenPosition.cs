/*
 * Begin takes the present position as From, and each Show then overwrites the node's position.
 */
namespace Tierwatch.Engine;

/// <summary>Moves its node.</summary>
public sealed class TweenPosition : ValueTween<TweenPosition, Vector2>
{
    protected override Vector2 Value => Node.Position;

    protected override void Show(float factor) => Node.Position = Vector2.Lerp(From, To, factor);
}
