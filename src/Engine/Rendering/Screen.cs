namespace Tierwatch.Engine;

/// <summary>The logical screen, in pixels, and how the design area lies on it: centred and wholly in view.</summary>
public sealed class Screen(int width, int height)
{
    public const int DesignWidth = 720;
    public const int DesignHeight = 1280;

    /// <summary>Design units in one world unit.</summary>
    public const float WorldUnit = 640;

    public int Width { get; private set; } = width;
    public int Height { get; private set; } = height;
    public float PixelsPerUnit => Math.Min((float)Width / DesignWidth, (float)Height / DesignHeight);

    /// <summary>All that is visible, in design units.</summary>
    public Rect View => Rect.Around(default, Pixels / PixelsPerUnit);

    private Vector2 Pixels => new(Width, Height);

    public void SetResolution(int width, int height) => (Width, Height) = (width, height);

    /// <summary>From logical pixels, counted from the bottom left, to design units.</summary>
    public Vector2 ToDesign(Vector2 pixel) => (pixel - (Pixels / 2)) / PixelsPerUnit;

    public Vector2 ToPixel(Vector2 design) => (design * PixelsPerUnit) + (Pixels / 2);
}
