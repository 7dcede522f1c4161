namespace Tierwatch.Engine;

/// <summary>The parts of a frame in which components are called.</summary>
internal enum Phase
{
    Update,
    Animate,
    LateUpdate,
    Overlay,
}
