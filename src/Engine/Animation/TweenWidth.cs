namespace Tierwatch.Engine;

/// <summary>Widens or narrows its node's widget.</summary>
public sealed class TweenWidth : ValueTween<TweenWidth, float>
{
    protected override float Value => Node.Need<Widget>().Width;

    protected override void Show(float factor) => Node.Need<Widget>().Width = float.Lerp(From, To, factor);
}
