namespace Tierwatch.Engine;

/// <summary>A tween between two values.</summary>
public abstract class ValueTween<TSelf, T> : Tween where TSelf : ValueTween<TSelf, T>, new() where T : struct
{
    public T From { get; set; }
    public T To { get; set; }

    protected abstract T Value { get; }

    /// <summary>Tweens from the present value, once and evenly, in place of whatever such a tween did on the node.</summary>
    public static TSelf Begin(Node node, float seconds, T to)
    {
        var tween = node.GetOrAdd<TSelf>();
        (tween.From, tween.To, tween.Duration) = (tween.Value, to, seconds);
        (tween.Delay, tween.Ease, tween.Wrap, tween.Finished) = (0, Ease.Linear, Wrap.Once, null);
        tween.Restart();
        return tween;
    }
}
