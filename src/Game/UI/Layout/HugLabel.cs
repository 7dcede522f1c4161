namespace Tierwatch.Game;

/// <summary>Keeps its widget around the text of a sibling or parent label whose height follows its text.</summary>
public sealed class HugLabel : Component
{
    public Label? Label { get; set; }

    public Vector2 Padding { get; set; }

    public Vector2 Offset { get; set; }

    protected override void OnLateUpdate() => Fit();

    /// <summary>Fits the widget to the text now, for a caller that places it in this frame.</summary>
    public void Fit()
    {
        if (Label is { } label && Node.Get<Widget>() is { } background)
        {
            background.Size = label.TextSize + (2 * Padding);
            Node.Position = (label.Node == Node.Parent ? default : label.Node.Position) + label.Rect.Center + Offset;
        }
    }
}
