namespace Tierwatch.Engine;

/// <summary>Writes a file so that a crash leaves either the old contents or the new, readable by the owner only.</summary>
public static class AtomicFile
{
    /// <param name="durable">Waits for the disk, which a file that can be fetched again does not need.</param>
    public static void Write(string path, ReadOnlySpan<byte> contents, bool durable = true)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var draft = $"{path}.{Environment.CurrentManagedThreadId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        // A draft left by a crash may have other permissions, so it is never reused.
        File.Delete(draft);
        using (var file = new FileStream(draft, options))
        {
            file.Write(contents);
            file.Flush(durable);
        }

        File.Move(draft, path, overwrite: true);
    }
}
