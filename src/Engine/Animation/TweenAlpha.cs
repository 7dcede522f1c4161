namespace Tierwatch.Engine;

/// <summary>Fades its node's widget, or the node itself when it has none.</summary>
public sealed class TweenAlpha : ValueTween<TweenAlpha, float>
{
    public TweenAlpha() => From = To = 1;

    protected override float Value => Node.Get<Widget>()?.Alpha ?? Node.Alpha;

    protected override void Show(float factor)
    {
        float alpha = Math.Clamp(float.Lerp(From, To, factor), 0, 1);
        if (Node.Get<Widget>() is { } widget)
        {
            widget.Alpha = alpha;
        }
        else
        {
            Node.Alpha = alpha;
        }
    }
}
