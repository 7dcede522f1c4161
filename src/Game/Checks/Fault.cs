namespace Tierwatch.Game;

/// <summary>One mistake in the content.</summary>
public sealed record Fault(SourceLine Place, string Message)
{
    public override string ToString() => $"{Place}: {Message}";
}
