namespace Tierwatch.Engine;

/// <summary>What a clip or tween does at the end of a pass.</summary>
public enum Wrap
{
    Once,
    Loop,
    PingPong,
}
