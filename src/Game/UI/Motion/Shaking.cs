/*
 * Moves a node to a random offset from its rest position on each update until the time given to
 * StartShaking is used up, then puts it back. The rest position is taken by Add when it creates
 * the component, or by Init.
 */
namespace Tierwatch.Game;

/// <summary>Jitters a node around its rest position for a time.</summary>
public sealed class Shaking : Component
{
    public float _shakeAmount = 0.7f;
    public bool _freezeX;
    public bool _freezeY;

    private bool _shaking;
    private float _time;
    private Vector2 _originalPos;

    /// <summary>
    /// A component that is already there keeps its old rest position, so call Init if the node has
    /// since been moved.
    /// </summary>
    public static Shaking Add(Node target) => target.Get<Shaking>() ?? target.Add(new Shaking { _originalPos = target.Position });

    /// <summary>Takes the present position as the rest position.</summary>
    public void Init() => _originalPos = Node.Position;

    public void StartShaking(float time, float shakeAmount) => (_shaking, _time, _shakeAmount) = (true, time, shakeAmount);

    public void StopShaking() => (_shaking, Node.Position) = (false, _originalPos);

    public void Freeze(bool freezeX, bool freezeY) => (_freezeX, _freezeY) = (freezeX, freezeY);

    protected override void OnUpdate()
    {
        if (_shaking && _time > 0)
        {
            var free = new Vector2(_freezeX ? 0 : 1, _freezeY ? 0 : 1);
            // Measured from the rest position, not the current one, so the offsets do not add up
            // to a drift. A frozen axis is multiplied by 0 and stays at rest.
            Node.Position = _originalPos + (Host.Dice.InsideCircle() * _shakeAmount * free);
            _time -= Host.Clock.Delta;
        }
        else if (_shaking)
        {
            StopShaking();
        }
    }
}
