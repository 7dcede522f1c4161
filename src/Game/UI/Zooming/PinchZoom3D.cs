/*
 * Pinch, keys and wheel all pass through ZoomIn to UpdateView, which clamps the angle and hands it
 * to the lens.
 */
namespace Tierwatch.Game;

/// <summary>Turns a pinch into the field of view of a <see cref="Lens"/>.</summary>
public sealed class PinchZoom3D : ScenePinch
{
    private const float KeyDegrees = 5;

    public Lens? _camera;
    public float _fieldOfView = 60;
    public float _minValue = 15;
    public float _maxValue = 30;

    public PinchZoom3D() => (_mouseFactor, _touchFactor) = (10, 0.05f);

    protected override bool IsBlocked => _camera is null || base.IsBlocked;

    /// <summary>
    /// The angle is taken over unclamped: 60 against limits of 15 and 30 stays until the first
    /// UpdateView.
    /// </summary>
    public void Init(Lens camera, ScrollView? scrollView) =>
        (_camera, _scrollView, _fieldOfView) = (camera, scrollView, camera.FieldOfView);

    public void ChangeValue(float minValue, float maxValue) => (_minValue, _maxValue) = (minValue, maxValue);

    public void UpdateView(float delta)
    {
        _fieldOfView = Math.Clamp(_fieldOfView + delta, _minValue, _maxValue);
        _camera?.FieldOfView = _fieldOfView;
    }

    /// <summary>
    /// A narrower angle magnifies, hence the minus: fingers spreading 40 pixels at a factor of 0.05
    /// take off 2 degrees.
    /// </summary>
    protected override void ZoomIn(float delta) => UpdateView(-delta);

    protected override void ZoomByKey(bool zoomsIn) => ZoomIn(zoomsIn ? KeyDegrees : -KeyDegrees);

    protected override void ZoomByWheel(float notches) => ZoomIn(notches * _mouseFactor);
}
