namespace Tierwatch.Game;

/// <summary>Destroys its node when a countdown runs out.</summary>
public sealed class TimeBomb : Component
{
    public float _time;
    public bool _isStart;

    /// <summary>Starts the countdown; a node that has a bomb already keeps the time of that one.</summary>
    public static TimeBomb Add(Node target, float time)
    {
        var bomb = target.Get<TimeBomb>() ?? target.Add(new TimeBomb { _time = time });
        bomb._isStart = true;
        return bomb;
    }

    public void StartBomb(float time) => (_time, _isStart) = (time, true);

    protected override void OnUpdate()
    {
        if (_isStart && (_time -= Host.Clock.Delta) <= 0)
        {
            _isStart = false;
            Node.Destroy();
        }
    }
}
