namespace Tierwatch.Engine;

/// <summary>Decides what a content file is: by its extension, and for XML by its root element.</summary>
internal static class AssetKinds
{
    /// <param name="file">The file to read.</param>
    /// <param name="pack">The pack that holds it, for assets that are built from their neighbours.</param>
    public static object Read(AssetFile file, AssetPack pack) => file.Extension switch
    {
        ".svg" => Art.FromSvg(file),
        ".xml" => file.ReadRootName() switch
        {
            "Score" => new AudioClip(file),
            _ => new TextAsset(file),
        },
        _ => new TextAsset(file),
    };
}
