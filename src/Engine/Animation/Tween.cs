namespace Tierwatch.Engine;

/// <summary>Drives one property of its node over time. It runs while enabled, and switches itself off at its end.</summary>
public abstract class Tween : Component
{
    [Transient]
    private float _elapsed;

    public float Duration { get; set; } = 1;

    /// <summary>Seconds to wait at the start value.</summary>
    public new float Delay { get; set; }

    public Ease Ease { get; set; }
    public Wrap Wrap { get; set; }
    public Action? Finished { get; set; }

    /// <summary>Shows the start value and runs from there.</summary>
    public void Restart()
    {
        _elapsed = 0;
        Enabled = true;
        Show(0);
    }

    protected internal override void OnAnimate()
    {
        _elapsed += Host.Clock.Delta;
        float passes = _elapsed < Delay ? 0 : Duration > 0 ? (_elapsed - Delay) / Duration : 1;
        Show(Ease.At(Wrap.At(passes)));
        if (Wrap == Wrap.Once && passes >= 1)
        {
            _elapsed = 0;
            Enabled = false;
            Finished?.Invoke();
        }
    }

    /// <summary>Sets the property to the share <paramref name="factor"/> of its way.</summary>
    protected abstract void Show(float factor);
}
