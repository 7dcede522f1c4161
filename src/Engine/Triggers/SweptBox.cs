namespace Tierwatch.Engine;

/// <summary>A trigger's box and the way that it came since the last pass.</summary>
internal readonly struct SweptBox
{
    public readonly Trigger Trigger;

    /// <summary>The trigger's serial when it joined, which tells whether it has been switched off since.</summary>
    public readonly long Serial;

    public readonly Rect Box;
    public readonly Vector2 Travel;

    /// <summary>All that the box touched on its way.</summary>
    public readonly Rect Path;

    public SweptBox(Trigger trigger, long serial)
    {
        Trigger = trigger;
        Serial = serial;
        Box = trigger.Box;
        Travel = trigger.Node.GlobalPosition - trigger.LastPlace ?? default;
        Path = Box.Union(Box.Moved(-Travel));
    }

    public bool IsCurrent => Serial == Trigger.Serial;

    /// <summary>The share of the frame at which the two first touched, or null when they never did.</summary>
    public float? Meets(in SweptBox other)
    {
        var travel = Travel - other.Travel;
        var gap = other.Box.Center - Box.Center + travel;
        var reach = (Box.Size + other.Box.Size) / 2;
        float first = 0;
        float last = 1;
        for (int axis = 0; axis < 2; axis++)
        {
            if (travel[axis] != 0)
            {
                float near = (gap[axis] - reach[axis]) / travel[axis];
                float far = (gap[axis] + reach[axis]) / travel[axis];
                (first, last) = (Math.Max(first, Math.Min(near, far)), Math.Min(last, Math.Max(near, far)));
            }
            else if (Math.Abs(gap[axis]) >= reach[axis])
            {
                return null;
            }
        }

        return first < last ? first : null;
    }
}
