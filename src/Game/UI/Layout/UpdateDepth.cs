namespace Tierwatch.Game;

/// <summary>Raises its panel above the one that encloses it, for templates that are added to a screen after it opened.</summary>
public sealed class UpdateDepth : Component
{
    private Panel? _panel;

    protected override void OnEnable()
    {
        _panel = Node.Get<Panel>();
        CheckPanelDepth(Node.Parent);
    }

    private void CheckPanelDepth(Node? trans)
    {
        if (_panel is { } panel && trans?.Parent?.Enclosing<Panel>() is { } outer && panel.Depth < outer.Depth)
        {
            panel.Depth += outer.Depth;
        }
    }
}
