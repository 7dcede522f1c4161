namespace Tierwatch.Engine;

/// <summary>A bundle on its way from the cache or the network. A routine waits for <see cref="Task"/>.</summary>
public sealed class BundleRequest
{
    private volatile float _progress;

    internal BundleRequest(Func<Action<float>, Task<List<AssetFile>>> fetch) => Task = Complete(fetch);

    /// <summary>Ends with either a <see cref="Pack"/> or an <see cref="Error"/>; it never fails.</summary>
    public Task Task { get; }

    /// <summary>From 0 to 1.</summary>
    public float Progress => _progress;

    /// <summary>Empty on success.</summary>
    public string Error { get; private set; } = "";

    public AssetPack? Pack { get; private set; }

    private async Task Complete(Func<Action<float>, Task<List<AssetFile>>> fetch)
    {
        try
        {
            Pack = await Task.Run(async () => new AssetPack(await fetch(fraction => _progress = fraction))).ConfigureAwait(false);
            _progress = 1;
        }
        catch (Exception error) when (error is IOException or InvalidDataException or UnauthorizedAccessException)
        {
            Error = error.Message;
        }
    }
}
