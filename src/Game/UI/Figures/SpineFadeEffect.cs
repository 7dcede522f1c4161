/*
 * Moves the alpha of the node's Figure between two levels over _speed seconds. FadeIn and FadeOut
 * both go through Begin, which stores the range and schedules EndFade. OnUpdate shows the level in
 * between until EndFade sets the final one, stops the updates and invokes the delegate.
 */
namespace Tierwatch.Game;

/// <summary>Fades its node's figure in or out.</summary>
public sealed class SpineFadeEffect : Component
{
    private const float Opaque = 255;
    private const float Faintest = 1;

    private FadeDelegate? _fadeDelegate;
    private FadeType _fadeType;
    private float _start;
    private float _end;
    private float _time;

    /// <summary>The seconds of a fade.</summary>
    private float _speed = 0.2f;

    private Figure? _skeletonAnimation;

    public delegate void FadeDelegate();

    public enum FadeType
    {
        None,
        In,
        Out,
    }

    public static SpineFadeEffect Add(Node target) => target.GetOrAdd<SpineFadeEffect>();

    public void FadeIn(FadeDelegate? del = null) => Begin(FadeType.In, Faintest, Opaque, del);

    public void FadeOut(FadeDelegate? del = null) => Begin(FadeType.Out, Opaque, Faintest, del);

    /// <summary>
    /// Call this before FadeIn or FadeOut, since the delay for EndFade is taken when a fade begins.
    /// </summary>
    public void SetSpeed(float speed) => _speed = speed;

    protected override void OnUpdate()
    {
        if (_fadeType != FadeType.None)
        {
            // _time is the fraction done, not seconds: with a fade of 0.2 s, a frame of 0.05 s
            // adds 0.25, and a fade in then shows 1 + 0.25 * 254 = 64.5.
            _time += Host.Clock.Delta / _speed;
            Show(_time < 1 ? float.Lerp(_start, _end, _time) : _end);
        }
    }

    private void Begin(FadeType type, float start, float end, FadeDelegate? callback)
    {
        (_fadeType, _start, _end, _time, _fadeDelegate) = (type, start, end, 0, callback);
        _skeletonAnimation = Node.Get<Figure>();

        // The end of an interrupted fade must not cut this one short.
        CancelDelay(EndFade);
        Delay(_speed, EndFade);
    }

    private void EndFade()
    {
        Show(_end);
        // Cleared before the delegate runs, so that the delegate can begin another fade.
        _fadeType = FadeType.None;
        _fadeDelegate?.Invoke();
    }

    private void Show(float alpha) => _skeletonAnimation?.Color = Color.White.Faded(alpha / Opaque);
}
