namespace Tierwatch.Harness;

/// <summary>Where tests leave things for a person to look at.</summary>
public static class Artifacts
{
    /// <summary>The path of a picture under artifacts/pictures in the checkout.</summary>
    public static string Picture(string name)
    {
        var path = Path.GetFullPath(Path.Combine(ContentFolder.Find(), "..", "artifacts", "pictures", name + ".png"));
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }
}
