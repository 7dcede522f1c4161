namespace Tierwatch.Engine;

/// <summary>Keeps a second game out of a data folder. The system releases it when the process ends, however it ends.</summary>
public sealed class DataFolderLock : IDisposable
{
    private readonly FileStream _file;

    /// <summary>Creates the folder if need be and takes it.</summary>
    /// <exception cref="IOException">Another game holds the folder, or it cannot be written.</exception>
    public DataFolderLock(string folder)
    {
        Directory.CreateDirectory(folder);
        var path = Path.Combine(folder, "game.lock");
        try
        {
            _file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException error) when (File.Exists(path))
        {
            throw new IOException($"Another game is already running on the data folder {folder}.", error);
        }
    }

    public void Dispose() => _file.Dispose();
}
