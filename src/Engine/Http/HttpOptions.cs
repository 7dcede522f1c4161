namespace Tierwatch.Engine;

/// <summary>How one HTTP request is sent.</summary>
public sealed record HttpOptions
{
    public static HttpOptions Default { get; } = new();

    /// <summary>Asks every cache on the way to stand aside.</summary>
    public static HttpOptions NoStore { get; } = new() { Headers = [("Cache-Control", "no-store")] };

    public IReadOnlyList<(string Name, string Value)> Headers { get; init; } = [];

    /// <summary>The limit for the whole exchange, in real time.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(60);

    public int MaxBytes { get; init; } = 64 << 20;

    /// <summary>Told the fraction of the body received so far, on a background thread.</summary>
    public Action<float>? Progress { get; init; }
}
