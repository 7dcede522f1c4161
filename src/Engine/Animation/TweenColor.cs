/*
 * Writes a blend of From and To to the node's Drawable whenever the base Tween calls Show.
 */
namespace Tierwatch.Engine;

/// <summary>Tints what its node draws.</summary>
public sealed class TweenColor : ValueTween<TweenColor, Color>
{
    public TweenColor() => From = To = Color.White;

    protected override Color Value => Node.Need<Drawable>().Color;

    protected override void Show(float factor) => Node.Need<Drawable>().Color = Color.Lerp(From, To, factor);
}
