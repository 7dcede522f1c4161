namespace Tierwatch.Engine;

/// <summary>What a routine yields: a frame, the end of the frame, seconds, another routine or a task.</summary>
public readonly struct Wait
{
    private Wait(bool isEndOfFrame = false, float seconds = 0, object? operation = null)
    {
        IsEndOfFrame = isEndOfFrame;
        Duration = seconds;
        Operation = operation;
    }

    public static Wait Frame => default;
    public static Wait EndOfFrame => new(isEndOfFrame: true);

    internal bool IsEndOfFrame { get; }
    internal float Duration { get; }
    internal object? Operation { get; }

    public static Wait Seconds(float seconds) => new(seconds: seconds);

    public static implicit operator Wait(Routine routine) => new(operation: routine);

    public static implicit operator Wait(Task task) => new(operation: task);
}
