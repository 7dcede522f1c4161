namespace Tierwatch.Harness;

/// <summary>A step that a player could not have taken, or a fault in the game.</summary>
public sealed class DriverException(string message, Exception? cause) : Exception(message, cause);
