namespace Tierwatch.Engine;

/// <summary>A named moment of a skeleton's animation.</summary>
public sealed record SkeletonEvent(float Time, string Name, string Text);
