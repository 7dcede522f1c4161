namespace Tierwatch.Engine;

/// <summary>The arithmetic of <see cref="Ease"/> and <see cref="Wrap"/>.</summary>
public static class Timing
{
    private const float Overshoot = 1.70158f;

    /// <summary>The share of the way covered at the share <paramref name="t"/> of the time.</summary>
    public static float At(this Ease ease, float t) => t <= 0 ? 0 : t >= 1 ? 1 : ease switch
    {
        Ease.Smooth => (1 - float.CosPi(t)) / 2,
        Ease.In => t * t,
        Ease.Out => t * (2 - t),
        Ease.Back => 1 + ((t - 1) * (t - 1) * (((Overshoot + 1) * (t - 1)) + Overshoot)),
        Ease.Bounce => Bounce(t * 2.75f),
        Ease.Elastic => 1 - (float.Exp2(-10 * t) * float.CosPi(t * 20 / 3)),
        Ease.Step => 0,
        _ => t,
    };

    /// <summary>Turns a number of passes into the place within one, from 0 to 1.</summary>
    public static float At(this Wrap wrap, float passes) => wrap switch
    {
        Wrap.Loop => passes % 1,
        Wrap.PingPong => 1 - Math.Abs(1 - (passes % 2)),
        _ => Math.Min(passes, 1),
    };

    private static float Bounce(float t)
    {
        var (middle, top) = t switch
        {
            < 1 => (0, 0),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return ((t - middle) * (t - middle)) + top;
    }
}
