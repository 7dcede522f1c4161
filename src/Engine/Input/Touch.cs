namespace Tierwatch.Engine;

/// <summary>A finger on the screen; the mouse is the first. Positions are logical pixels from the bottom left.</summary>
public readonly record struct Touch(int Id, TouchPhase Phase, Vector2 Position, Vector2 Delta);

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
}
