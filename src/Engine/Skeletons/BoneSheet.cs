namespace Tierwatch.Engine;

/// <summary>
/// The art of a skeleton's bones laid out side by side as one picture. A figure draws every bone from it, so that its
/// bones share one raster and the graphics context draws them together instead of one picture at a time.
/// </summary>
internal sealed class BoneSheet
{
    /// <summary>
    /// How much larger a sheet shared by several skeletons is painted. A crowd stands on floors that draw it up to a fifth
    /// larger, and its figures squash as they strike: so painted, one raster serves them all, where each figure drawn
    /// past it would turn to a picture of its own and part from the crowd that the graphics context draws together.
    /// </summary>
    private const float CrowdScale = 1.3f;

    private BoneSheet(Sheet sheet, Rect?[] cuts, bool isShared) => (Sheet, Cuts, IsShared) = (sheet, cuts, isShared);

    public Sheet Sheet { get; }

    public Art Picture => Sheet.Picture;

    /// <summary>Whether the picture holds the art of other skeletons too.</summary>
    public bool IsShared { get; }

    /// <summary>For each bone, where its art lies in the picture, y down from the top left; null for a bare bone.</summary>
    public Rect?[] Cuts { get; }

    public static BoneSheet Of(string name, BoneArt?[] parts) => Of(name, [parts])[0];

    /// <summary>The art of several skeletons laid out as one picture: for each, its bones' places in it.</summary>
    public static BoneSheet[] Of(string name, IReadOnlyList<BoneArt?[]> skeletons)
    {
        var pieces = skeletons.SelectMany((parts, skeleton) => parts.Select((part, bone) => (Skeleton: skeleton, Bone: bone, Part: part)))
            .Where(piece => piece.Part != null)
            .ToList();
        var (sheet, laid) = Sheet.Lay(name, [.. pieces.Select(piece => piece.Part!.Art)], skeletons.Count > 1 ? CrowdScale : 1);
        var cuts = skeletons.Select(parts => new Rect?[parts.Length]).ToArray();
        for (int i = 0; i < pieces.Count; i++)
        {
            cuts[pieces[i].Skeleton][pieces[i].Bone] = laid[i];
        }

        return [.. cuts.Select(each => new BoneSheet(sheet, each, skeletons.Count > 1))];
    }
}
