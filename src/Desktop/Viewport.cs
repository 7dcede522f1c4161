namespace Tierwatch.Desktop;

/// <summary>Where the logical screen lies in the window: centred, and as large as fits.</summary>
internal readonly record struct Viewport(Vector2 Window, Vector2 Logical)
{
    private static readonly Vector2 s_flip = new(1, -1);

    private float Scale => Math.Min(Window.X / Logical.X, Window.Y / Logical.Y);

    /// <summary>From the window's units, y down, to logical pixels, y up.</summary>
    public Vector2 ToLogical(Vector2 point) => ((point - (Window / 2)) * s_flip / Scale) + (Logical / 2);

    public Vector2 ToWindow(Vector2 pixel) => ((pixel - (Logical / 2)) * s_flip * Scale) + (Window / 2);

    public static Viewport Of(GameWindow window, Screen screen) => new(window.Size, new Vector2(screen.Width, screen.Height));
}
