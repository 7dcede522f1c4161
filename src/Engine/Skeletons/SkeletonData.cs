using System.Collections.Concurrent;
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Bones that carry art, and their animations. A <see cref="Figure"/> shows it.</summary>
public sealed class SkeletonData
{
    private const string Root = "root";

    private readonly ConcurrentDictionary<float, BoneArt?[]> _art = new();
    private readonly ConcurrentDictionary<float, BoneSheet> _sheets = new();
    private readonly ConcurrentDictionary<float, BoneSheet> _ownSheets = new();
    private readonly Dictionary<string, SkeletonAnimation> _animations;
    private readonly int[] _parentsFirst;
    private readonly SvgShorthand _shorthand;

    internal SkeletonData(AssetFile file, AssetPack pack)
    {
        Name = file.Name;
        var layers = ReadLayers(file, pack);
        var bones = ByName(layers, "Bone");
        List<string> names = [Root, .. bones.Select(bone => bone.Key)];
        Bones = [new Bone(Root, -1, default, false, null, null), .. bones.Select(bone => ReadBone(bone, FindBone))];
        _parentsFirst = [.. Enumerable.Range(0, Bones.Length).OrderBy(bone => DepthOf(bone, layers[^1]))];
        _animations = ByName(layers, "Animation").ToDictionary(each => each.Key, each => new SkeletonAnimation(each, FindBone));
        _shorthand = new SvgShorthand(layers);

        int FindBone(string name, XObject place) =>
            names.IndexOf(name) is >= 0 and var index ? index : throw new ContentException(place, $"no bone \"{name}\"");
    }

    public string Name { get; }
    public IEnumerable<string> Animations => _animations.Keys;

    /// <summary>The outline that figures of this data start with; a figure keeps the one it was given.</summary>
    public float Outline { get; set; }

    /// <summary>From back to front.</summary>
    internal Bone[] Bones { get; }

    public bool Has(string animation) => _animations.ContainsKey(animation);

    /// <summary>The seconds of one pass; 0 for an animation that it lacks.</summary>
    public float Duration(string animation) => Find(animation)?.Length ?? 0;

    /// <summary>The same skeleton with its contour <paramref name="width"/> steps heavier.</summary>
    public SkeletonData WithOutline(float width)
    {
        var variant = (SkeletonData)MemberwiseClone();
        variant.Outline = width;
        return variant;
    }

    /// <summary>What the rest pose covers. The first call reads the art, and throws its <see cref="ContentException"/>.</summary>
    public Rect Bounds(string skin = "")
    {
        Span<BonePose> poses = stackalloc BonePose[Bones.Length];
        Pose(null, 0, skin, poses);
        return BoundsOf(poses);
    }

    internal Rect BoundsOf(ReadOnlySpan<BonePose> poses)
    {
        var art = Art(0);
        Rect? bounds = null;
        for (int i = 0; i < poses.Length; i++)
        {
            if (poses[i].Alpha > 0 && art[i]?.Place.Transformed(poses[i].Matrix) is { } place)
            {
                bounds = bounds?.Union(place) ?? place;
            }
        }

        return bounds ?? default;
    }

    /// <summary>Reads the art for an outline now, so that the first frame that shows it need not. Throws as <see cref="Bounds"/>.</summary>
    public void Prepare(float outline) => Sheet(outline);

    /// <summary>Reads the art for the outline that figures of this data start with.</summary>
    public void PrepareOwnOutline() => Sheet(Outline);

    /// <summary>
    /// Reads the art of several skeletons for an outline as one picture, which the figures of all of them then draw from,
    /// so that a crowd of different figures is drawn together. Those already read for that outline keep their own.
    /// Throws as <see cref="Bounds"/>.
    /// </summary>
    public static void PrepareTogether(IEnumerable<SkeletonData> group, float outline)
    {
        var unread = group.Distinct().Where(data => !data._sheets.ContainsKey(outline)).ToList();
        if (unread.Count == 0)
        {
            return;
        }

        string name = unread.Count == 1 ? unread[0].Name : $"{unread[0].Name} and {unread.Count - 1} more";
        var sheets = BoneSheet.Of(name, [.. unread.Select(data => data.Art(outline))]);
        for (int i = 0; i < unread.Count; i++)
        {
            unread[i]._sheets.TryAdd(outline, sheets[i]);
        }
    }

    /// <summary>
    /// Reads the art for an outline, and rasterises it on a worker for a zoom and the density of a host's last frame.
    /// Throws as <see cref="Bounds"/>.
    /// </summary>
    public Task PrepareRaster(Host host, float outline, float zoom = 1) => Sheet(outline).Sheet.Prepare(host, zoom);

    /// <summary>The art for an outline as one picture, which figures draw from.</summary>
    internal BoneSheet Sheet(float outline) => _sheets.GetOrAdd(outline, static (width, data) => BoneSheet.Of(data.Name, data.Art(width)), this);

    /// <summary>The art for an outline as a picture of this skeleton alone, whether or not it shares one with others.</summary>
    internal BoneSheet OwnSheet(float outline) =>
        Sheet(outline) is { IsShared: false } sheet ? sheet
        : _ownSheets.GetOrAdd(outline, static (width, data) => BoneSheet.Of(data.Name, data.Art(width)), this);

    internal SkeletonAnimation? Find(string animation) => _animations.GetValueOrDefault(animation);

    /// <summary>Each bone's art, or null for a bare bone.</summary>
    internal BoneArt?[] Art(float outline) => _art.GetOrAdd(
        outline,
        static (width, data) => [.. data.Bones.Select(bone => bone.Art == null ? null : BoneArt.Read(bone.Art, data._shorthand, width))],
        this);

    internal void Pose(SkeletonAnimation? animation, float time, string skin, Span<BonePose> poses)
    {
        for (int i = 0; i < Bones.Length; i++)
        {
            poses[i] = BonePose.Rest(Bones[i]);
        }

        foreach (var (bone, track) in animation?.Tracks ?? [])
        {
            poses[bone].Set(track.Channel, track.Curve.At(time));
        }

        foreach (int i in _parentsFirst)
        {
            var bone = Bones[i];
            var (matrix, alpha) = bone.Parent < 0 ? (Matrix3x2.Identity, 1) : (poses[bone.Parent].Matrix, poses[bone.Parent].Alpha);
            poses[i].Settle(bone.Pivot, matrix, bone.Skin == null || bone.Skin == skin ? alpha : 0);
        }
    }

    /// <summary>The file's root element after those of the rigs that it builds on.</summary>
    private static List<XElement> ReadLayers(AssetFile file, AssetPack pack)
    {
        List<XElement> layers = [file.ReadXml()];
        HashSet<string> seen = [file.Name];
        while (layers[0].Attribute("rig") is { } rig)
        {
            var source = pack.Files.FirstOrDefault(each => each.Name == rig.Value && each.Extension == ".xml");
            layers.Insert(0, source != null && seen.Add(rig.Value)
                ? source.ReadXml()
                : throw new ContentException(rig, $"the rig \"{rig.Value}\" is missing or builds on itself"));
        }

        layers.ForEach(layer => layer.AllowOnly("Bone", "Animation", "Palette", "defs"));
        return layers;
    }

    private static List<IGrouping<string, XElement>> ByName(List<XElement> layers, string kind) =>
        [.. layers.Elements(kind).GroupBy(element => element.Required("name").Value)];

    private static Bone ReadBone(IGrouping<string, XElement> layers, Func<string, XObject, int> findBone)
    {
        var pivot = Last("pivot")?.Read(Markup.Pair) ?? default;
        return new Bone(
            layers.Key,
            Last("parent") is { } parent ? findBone(parent.Value, parent) : 0,
            pivot with { Y = -pivot.Y },
            Last("hidden")?.Read(bool.Parse) ?? false,
            Last("skin")?.Value,
            layers.LastOrDefault(layer => layer.HasElements));

        XAttribute? Last(string name) => layers.Attributes(name).LastOrDefault();
    }

    private int DepthOf(int bone, XElement place)
    {
        int depth = 0;
        for (int above = Bones[bone].Parent; above >= 0; above = Bones[above].Parent)
        {
            if (++depth > Bones.Length)
            {
                throw new ContentException(place, $"the bone \"{Bones[bone].Name}\" hangs from itself");
            }
        }

        return depth;
    }
}
