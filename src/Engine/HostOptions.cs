namespace Tierwatch.Engine;

/// <summary>Everything that a <see cref="Host"/> is given from outside.</summary>
public sealed record HostOptions
{
    public required string DataFolder { get; init; }
    public required TimeProvider Time { get; init; }
    public required int Seed { get; init; }
    public required AssetPack BuiltIn { get; init; }
    public IDevice Device { get; init; } = new HeadlessDevice();
    public HttpService? Http { get; init; }
    public int ScreenWidth { get; init; } = Screen.DesignWidth;
    public int ScreenHeight { get; init; } = Screen.DesignHeight;
    public bool Developer { get; init; }
    public Action<string>? Log { get; init; }

    /// <summary>Holds each frame until the tasks that routines wait for are over, so that a run repeats exactly.</summary>
    public bool WaitsForOperations { get; init; }
}
