namespace Tierwatch.Game;

/// <summary>Puts a black copy of its label behind it, once: the shadow does not follow later changes.</summary>
public sealed class IsShadowLabel : Component
{
    private const string ShadowName = "Shadow";

    public Vector2 _posOffset;

    private Label? _target;
    private Label? _shadowLabel;

    /// <summary>The label that the shadow copies, and the shadow's own.</summary>
    public (Label? Target, Label? Shadow) Labels => (_target, _shadowLabel);

    protected override void OnFirstFrame()
    {
        _target = Node.Get<Label>();
        if (Node.Child(ShadowName) is { } made)
        {
            _shadowLabel = made.Get<Label>();
            return;
        }

        var shadow = Node.AddChild(Node);
        shadow.Need<IsShadowLabel>().Remove();
        shadow.DestroyChildren();
        (shadow.Name, shadow.Position, shadow.Scale, shadow.Rotation) = (ShadowName, _posOffset, Vector2.One, 0);

        _shadowLabel = shadow.Need<Label>();
        _shadowLabel.Color = Color.Black;
        _shadowLabel.Depth--;
    }
}
