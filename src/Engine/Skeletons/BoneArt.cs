using System.Xml.Linq;
using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>The picture that a bone carries, and where it lies in the rest pose.</summary>
internal sealed record BoneArt(Art Art, Rect Place)
{
    /// <summary>Clear space around the ink, so that turned edges stay smooth.</summary>
    private const int Margin = 1;

    /// <returns>Null for art that draws nothing.</returns>
    public static BoneArt? Read(XElement bone, SvgShorthand shorthand, float outline)
    {
        SKPicture picture;
        try
        {
            picture = Art.ReadPicture(shorthand.ToSvg(bone, outline));
        }
        catch (Exception error) when (error is not ContentException)
        {
            throw new ContentException(bone, $"not usable as SVG: {error.Message}", error);
        }

        if (Inked(picture) is not { } box)
        {
            return null;
        }

        var size = new Vector2(box.Width, box.Height);
        var corner = new Vector2(box.Left - SvgShorthand.Reach, SvgShorthand.Reach - box.Bottom);
        var source = new Art.Source(size, canvas => canvas.DrawPicture(picture, -box.Left, -box.Top));
        return new BoneArt(new Art(bone.Required("name").Value, () => source), new Rect(corner, corner + size));
    }

    /// <summary>Skia's own bounds take in the control points of curves, so the pixels within them decide.</summary>
    private static SKRectI? Inked(SKPicture picture)
    {
        using var recorder = new SKPictureRecorder();
        picture.Playback(recorder.BeginRecording(picture.CullRect, useRTree: true));
        using var measured = recorder.EndRecording();
        var rough = SKRectI.Ceiling(measured.CullRect, outwards: true);
        if (rough.Width <= 0 || rough.Height <= 0)
        {
            return null;
        }

        using var mask = new SKBitmap(new SKImageInfo(rough.Width, rough.Height, SKColorType.Alpha8));
        using var canvas = new SKCanvas(mask);
        canvas.Clear();
        canvas.DrawPicture(picture, -rough.Left, -rough.Top);
        SKRectI? box = null;
        for (int y = 0; y < rough.Height; y++)
        {
            var row = mask.GetPixelSpan().Slice(y * mask.RowBytes, rough.Width);
            if (row.IndexOfAnyExcept((byte)0) is >= 0 and var left)
            {
                var line = new SKRectI(rough.Left + left, rough.Top + y, rough.Left + row.LastIndexOfAnyExcept((byte)0) + 1, rough.Top + y + 1);
                box = SKRectI.Union(box ?? line, line);
            }
        }

        return box is { } inked ? SKRectI.Inflate(inked, Margin, Margin) : null;
    }
}
