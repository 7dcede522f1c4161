/*
 * Scales its own node in answer to a pinch or the keys, and releases the scroll item's press with
 * every change. When the pinch ends, Finish has the item constrain its position to the new size.
 */
namespace Tierwatch.Game;

/// <summary>Scales the object that a <see cref="ScrollItem"/> drags, by a fixed step in each frame of a pinch.</summary>
public sealed class PinchZoomScrollItem : Pinch
{
    public float _scale_factor = 0.08f;
    public float _maxScale = 1;
    public float _minScale = 0.5f;

    public void UpdateScale(Vector2 scale)
    {
        Node.Scale = scale;
        Node.Get<ScrollItem>()?.Press(false);
    }

    protected override void Step(float amount)
    {
        // Only the sign of the amount counts; with no spread, or at the limit, nothing changes.
        if (amount > 0 ? Node.Scale.X < _maxScale : amount < 0 && Node.Scale.X > _minScale)
        {
            _isScaling = true;
            // From 0.95, a step up asks for 1.03 and is clamped to 1.
            ScaleTo(Node.Scale.X + (Math.Sign(amount) * _scale_factor));
        }
    }

    protected override void Finish()
    {
        Node.Scale = Vector2.Max(Node.Scale, new Vector2(_minScale));
        Node.Get<ScrollItem>()?.Constrain(instant: false);
    }

    protected override void ZoomByKey(bool zoomsIn) => ScaleTo(Node.Scale.X * (zoomsIn ? 1.1f : 0.9f));

    private void ScaleTo(float scale) => UpdateScale(new Vector2(Math.Clamp(scale, _minScale, _maxScale)));
}
