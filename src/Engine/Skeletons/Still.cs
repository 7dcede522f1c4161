/*
 * Renders one pose of a skeleton into a square picture. Compose finds the skeleton, lets Pose work
 * out its bones, and crops to their bounds unless the element gives its own center or side. The
 * source it returns calls Paint when drawn. Poses are y up but the crop and canvas are y down, so
 * signs flip between them.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>A square picture of a skeleton, posed and cropped, for use wherever art is.</summary>
internal static class Still
{
    private const float Side = 192;
    private const float Margin = 1.04f;

    // The skeleton may lie in another bundle, so it is looked up only when the picture is first needed.
    public static Art Read(AssetFile file, AssetPack pack) => new(file.Name, () => Compose(file.ReadXml(), pack));

    private static Art.Source Compose(XElement still, AssetPack pack)
    {
        var path = still.Required("skeleton");
        var data = (pack.Load(path.Value) ?? Host.CurrentOrNone?.Assets.Find(path.Value)) as SkeletonData
            ?? throw new ContentException(path, $"no skeleton \"{path.Value}\"");
        var poses = Pose(still, data);
        var bounds = data.BoundsOf(poses);
        var center = still.Read("center", Markup.Pair, new Vector2(bounds.Center.X, -bounds.Center.Y));
        float side = still.Read("side", Markup.Number, Math.Max(bounds.Width, bounds.Height) * Margin);
        return new Art.Source(new Vector2(Side), canvas =>
        {
            // Points are translated first, then scaled. With side 96 and center (10, -20), the
            // shift is (38, 68), which puts the center at (48, 48), and the scale of 2 takes it to
            // (96, 96), the middle.
            canvas.Scale(Side / side);
            canvas.Translate((side / 2) - center.X, (side / 2) - center.Y);
            Paint(canvas, data.Art(0), poses);
        });
    }

    private static BonePose[] Pose(XElement still, SkeletonData data)
    {
        var poses = new BonePose[data.Bones.Length];
        var animation = still.Read("animation", name => data.Find(name) ?? throw new FormatException($"no \"{name}\""), null);
        data.Pose(animation, still.Read("time", Markup.Number, 0), (string?)still.Attribute("skin") ?? "", poses);
        // Hiding follows posing, so children of a hidden bone keep their alpha and stay visible.
        // Bounds are measured afterwards and leave the hidden art out.
        foreach (string name in still.Read("hide", text => text.Split(' '), []))
        {
            int bone = Array.FindIndex(data.Bones, each => each.Name == name);
            poses[bone >= 0 ? bone : throw new ContentException(still, $"no bone \"{name}\"")].Alpha = 0;
        }

        return poses;
    }

    private static void Paint(SKCanvas canvas, BoneArt?[] art, BonePose[] poses)
    {
        foreach (var (part, pose) in art.Zip(poses).Where(pair => pair.First != null && pair.Second.Alpha > 0))
        {
            var m = pose.Matrix;
            canvas.Save();
            // Flipping y on both sides of the matrix negates the terms that mix x and y, and the
            // vertical shift.
            canvas.Concat(new SKMatrix(m.M11, -m.M21, m.M31, -m.M12, m.M22, -m.M32, 0, 0, 1));
            canvas.Translate(part!.Place.Min.X, -part.Place.Max.Y);
            part.Art.Paint(canvas);
            canvas.Restore();
        }
    }
}
