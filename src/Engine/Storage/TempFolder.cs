namespace Tierwatch.Engine;

/// <summary>A private folder that is removed with everything in it on disposal.</summary>
public sealed class TempFolder : IDisposable
{
    private const int Attempts = 5;
    private const int RetryMilliseconds = 50;

    public string Path { get; } = Directory.CreateTempSubdirectory("tierwatch-").FullName;

    /// <summary>The path of a file or folder inside.</summary>
    public string this[string name] => System.IO.Path.Combine(Path, name);

    /// <summary>
    /// Removes the folder. A write that a worker of the game still had under way may land in it while it is being
    /// removed, which then fails as not empty, so the removal is tried again a few times.
    /// </summary>
    public void Dispose()
    {
        for (int attempt = 1; ; attempt++)
        {
            try
            {
                Directory.Delete(Path, recursive: true);
                return;
            }
            catch (IOException) when (attempt < Attempts && Directory.Exists(Path))
            {
                Thread.Sleep(RetryMilliseconds);
            }
        }
    }
}
