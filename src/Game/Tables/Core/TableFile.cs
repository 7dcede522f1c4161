namespace Tierwatch.Game;

/// <summary>The text of one table file. "Language" and "Language.Shop" are both files of <see cref="DesignLanguage"/>.</summary>
public sealed record TableFile(string Name, string Text)
{
    /// <summary>What error messages call the file.</summary>
    public string Path { get; init; } = Name + ".xml";

    public string ClassName => Name.Split('.')[0] is [var first, .. var rest] ? $"Design{char.ToUpperInvariant(first)}{rest}" : "";

    public static TableFile Read(string path) => new(System.IO.Path.GetFileNameWithoutExtension(path), File.ReadAllText(path));
}
