namespace Tierwatch.Harness;

/// <summary>A copy of the game's content in which the keeper has changed one text of one file.</summary>
public static class EditedContent
{
    /// <param name="file">The file's path within the content folder.</param>
    /// <exception cref="ArgumentException">The file does not hold the text.</exception>
    public static TempFolder Of(string file, string text, string replacement)
    {
        string original = ContentFolder.Find();
        var edited = new TempFolder();
        foreach (var path in Directory.EnumerateFiles(original, "*", SearchOption.AllDirectories))
        {
            AtomicFile.Write(edited[Path.GetRelativePath(original, path)], File.ReadAllBytes(path), durable: false);
        }

        string content = File.ReadAllText(edited[file]);
        if (!content.Contains(text, StringComparison.Ordinal))
        {
            edited.Dispose();
            throw new ArgumentException($"{file} does not hold \"{text}\".", nameof(text));
        }

        File.WriteAllText(edited[file], content.Replace(text, replacement, StringComparison.Ordinal));
        return edited;
    }
}
