/*
 * Keeps a zoom value that pinch, keys and wheel all change through UpdateScale; nothing is scaled
 * here, so the owner has to read _curScale.
 */
namespace Tierwatch.Game;

/// <summary>Turns a pinch into a zoom value for its owner to apply.</summary>
public sealed class PinchZoom : ScenePinch
{
    public float _curScale = 1;
    public float _maxScale = 1;
    public float _minScale = 0.5f;

    public PinchZoom() => (_mouseFactor, _touchFactor) = (0.1f, 0.02f);

    public void InitPinchZoom(float curScale, float minScale, float maxScale, ScrollView? scrollView)
    {
        (_curScale, _scrollView) = (curScale, scrollView);
        ChangeScale(minScale, maxScale);
    }

    /// <summary>
    /// Only the limits change: a current scale outside them stays until the next UpdateScale clamps
    /// it.
    /// </summary>
    public void ChangeScale(float minScale, float maxScale) => (_minScale, _maxScale) = (minScale, maxScale);

    public void UpdateScale(float delta) => _curScale = Math.Clamp(_curScale + delta, _minScale, _maxScale);

    protected override void ZoomIn(float delta) => UpdateScale(delta);

    /// <summary>
    /// The step is a tenth of the current scale, so zooming in takes 0.5 to 0.55.
    /// </summary>
    protected override void ZoomByKey(bool zoomsIn) => UpdateScale(_curScale * (zoomsIn ? 0.1f : -0.1f));

    protected override void ZoomByWheel(float notches) => UpdateScale(-notches * _mouseFactor);
}
