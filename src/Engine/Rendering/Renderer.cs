namespace Tierwatch.Engine;

/// <summary>
/// A drawable without a box, such as a skeleton or particles. It sorts like a widget in its own place,
/// unless it is told to follow a widget or given an absolute queue.
/// </summary>
public abstract class Renderer : Drawable
{
    public const int BehindWidgets = 2000;
    public const int WidgetQueue = 3000;
    public const int BeforeWidgets = 5000;

    /// <summary>The widget in whose panel this is drawn, <see cref="Offset"/> depths above it.</summary>
    public Widget? Target { get; set; }

    public int Offset { get; set; } = 1;

    /// <summary>
    /// Without a target: below <see cref="WidgetQueue"/> is behind every panel, and from <see cref="BeforeWidgets"/>
    /// in front of them. In between, the renderer stays in its own panel.
    /// </summary>
    public int Queue { get; set; } = WidgetQueue;

    public void SortAbove(Widget? target, int offset) => (Target, Offset) = (target, offset);
}
