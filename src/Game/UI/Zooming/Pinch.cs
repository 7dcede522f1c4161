namespace Tierwatch.Game;

/// <summary>Reads a two-finger pinch; for a developer, the keys and the wheel stand in for it.</summary>
public abstract class Pinch : Component
{
    protected bool _isScaling;

    /// <summary>From the second finger to the first, a frame ago and now.</summary>
    protected Vector2 _prevDist;
    protected Vector2 _curDist;

    protected virtual bool IsBlocked => false;

    public bool IsScaling() => _isScaling;

    /// <param name="amount">Pixels by which the fingers spread in this frame.</param>
    protected abstract void Step(float amount);

    protected abstract void Finish();

    protected abstract void ZoomByKey(bool zoomsIn);

    protected virtual void ZoomByWheel(float notches)
    {
    }

    protected override void OnUpdate()
    {
        if (IsBlocked)
        {
            return;
        }

        if (Host.IsDeveloper)
        {
            ReadDesktop(Host.Input);
        }

        switch (Host.Input.Touches)
        {
            case [{ Phase: TouchPhase.Moved } a, { Phase: TouchPhase.Moved } b]:
                _curDist = a.Position - b.Position;
                _prevDist = (a.Position - a.Delta) - (b.Position - b.Delta);
                Step(_curDist.Length() - _prevDist.Length());
                break;
            case [{ Phase: TouchPhase.Ended }, _] or [_, { Phase: TouchPhase.Ended }]:
                _isScaling = false;
                Finish();
                break;
        }
    }

    private void ReadDesktop(InputRouter input)
    {
        if (input.WasReleased(Key.W) || input.WasReleased(Key.E))
        {
            ZoomByKey(input.WasReleased(Key.W));
        }
        else if (input.Wheel != 0)
        {
            ZoomByWheel(input.Wheel);
        }
    }
}
