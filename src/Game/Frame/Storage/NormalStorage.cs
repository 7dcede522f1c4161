namespace Tierwatch.Game;

/// <summary>An entry of the box for rewards.</summary>
public sealed class NormalStorage : Storage;
