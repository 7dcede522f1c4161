namespace Tierwatch.Game;

/// <summary>Every picture, clip, skeleton, score and template can be read.</summary>
public sealed class ReadableAssetsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) =>
        from pack in content.Packs
        from file in pack.Files
        from fault in content.Attempt(file.Path, () => Read(pack, file))
        select fault;

    private static void Read(AssetPack pack, AssetFile file)
    {
        if (file.Extension is ".xml" or ".svg")
        {
            file.ReadXml();
        }

        // An atlas reads each image only when it is asked for.
        string path = file.Path[..^file.Extension.Length];
        (pack.Load(path.Split(".atlas/")[0]) as Atlas)?.Find(file.Name);
    }
}
