namespace Tierwatch.Engine;

/// <summary>How a value travels from one key to the next.</summary>
public enum Ease
{
    Linear,
    Smooth,
    In,
    Out,
    Back,
    Bounce,
    Elastic,
    Step,
}
