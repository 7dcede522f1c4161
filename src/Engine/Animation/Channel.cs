namespace Tierwatch.Engine;

/// <summary>The property of a node or bone that a track drives.</summary>
internal enum Channel
{
    Position,

    /// <summary>The position, counted from where the node was when the clip began.</summary>
    Offset,
    Scale,
    Rotation,
    Alpha,
    Color,
    Active,
    Fill,
}
