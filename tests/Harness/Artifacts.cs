namespace Tierwatch.Harness;

/// <summary>Where tests leave things for a person to look at.</summary>
public static class Artifacts
{
    /// <summary>The path of a picture under artifacts/pictures in the checkout.</summary>
    public static string Picture(string name) => Png("pictures", name);

    /// <summary>The path of an audited screen under artifacts/screens.</summary>
    public static string Screen(string language, string name) => Png(Path.Combine("screens", language), name);

    private static string Png(string folder, string name)
    {
        var path = Path.GetFullPath(Path.Combine(ContentFolder.Find(), "..", "artifacts", folder, name + ".png"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
