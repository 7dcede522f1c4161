using System.Runtime.CompilerServices;
using SkiaSharp;

namespace Tierwatch.Engine;

/// <summary>
/// The rasters of pictures drawn with a graphics context, kept as its textures alone: a raster in memory that is drawn
/// there is copied into a texture of its own, so that every picture would be held twice. A texture is released on the
/// thread that draws, once its picture is no longer used, and all of them before the context closes.
/// </summary>
internal sealed class Textures(GRContext gpu) : IDisposable
{
    /// <summary>How many flushes pass between looks for pictures that are gone.</summary>
    private const int SweepEvery = 120;

    /// <summary>The context's own textures and buffers that have not been used for this long are released.</summary>
    private const long UnusedMilliseconds = 20_000;

    private readonly ConditionalWeakTable<Art, Levels> _byArt = [];
    private readonly List<(WeakReference<Art> Art, Levels Levels)> _all = [];
    private int _flushes;

    /// <summary>The raster of a picture at one of its levels, made when it is missing or was made for another density.</summary>
    public SKImage Of(Art art, int level, float density, float scale)
    {
        if (!_byArt.TryGetValue(art, out var levels))
        {
            levels = new Levels();
            _byArt.Add(art, levels);
            _all.Add((new WeakReference<Art>(art), levels));
        }

        ref var texture = ref levels.Images[level];
        if (texture.Image == null || texture.Density != density)
        {
            texture.Image?.Dispose();
            var made = art.TakeRaster(level, density);
            var raster = made?.Image ?? art.RasteriseToDraw(scale);

            // Measured while the pixels are at hand: a texture cannot be read without a trip back from the context.
            int inset = made?.Inset ?? Art.MeasureOpaqueInset(raster);
            if (raster.ToTextureImage(gpu, mipmapped: false, budgeted: true) is { } uploaded)
            {
                raster.Dispose();
                raster = uploaded;
            }

            texture = (raster, density, inset);
        }

        return texture.Image;
    }

    /// <summary>Whether the raster of a picture at one of its levels is here for a density.</summary>
    public bool Holds(Art art, int level, float density) => Held(art, level, density) != null;

    /// <summary>The raster of a picture at one of its levels if it is here for a density, else null.</summary>
    public SKImage? Held(Art art, int level, float density) =>
        _byArt.TryGetValue(art, out var levels) && levels.Images[level] is { Image: { } image } texture && texture.Density == density
            ? image
            : null;

    /// <summary>As <see cref="Art.OpaqueInset"/>, for a raster that these textures hold.</summary>
    public int? OpaqueInset(Art art, SKImage raster)
    {
        if (_byArt.TryGetValue(art, out var levels))
        {
            foreach (var (image, _, inset) in levels.Images)
            {
                if (ReferenceEquals(image, raster))
                {
                    return inset == Art.Nowhere ? null : inset;
                }
            }
        }

        return null;
    }

    /// <summary>Now and then releases the textures of pictures that are gone.</summary>
    public void Flushed()
    {
        if (++_flushes < SweepEvery)
        {
            return;
        }

        _flushes = 0;
        _all.RemoveAll(static entry =>
        {
            if (entry.Art.TryGetTarget(out _))
            {
                return false;
            }

            entry.Levels.Dispose();
            return true;
        });
        gpu.PurgeUnusedResources(UnusedMilliseconds);
    }

    public void Dispose()
    {
        foreach (var (_, levels) in _all)
        {
            levels.Dispose();
        }

        _all.Clear();
        _byArt.Clear();
    }

    private sealed class Levels : IDisposable
    {
        public (SKImage? Image, float Density, int Inset)[] Images { get; } = new (SKImage?, float, int)[Art.Levels];

        public void Dispose()
        {
            foreach (var (image, _, _) in Images)
            {
                image?.Dispose();
            }

            Array.Clear(Images);
        }
    }
}
