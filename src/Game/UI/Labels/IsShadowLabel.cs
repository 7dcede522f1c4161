namespace Tierwatch.Game;

/// <summary>Puts a black copy of its label behind it, once: the shadow does not follow later changes.</summary>
public sealed class IsShadowLabel : Component
{
    private const string ShadowName = "Shadow";

    public Vector2 _posOffset;

    protected override void OnFirstFrame()
    {
        if (Node.Child(ShadowName) is not null)
        {
            return;
        }

        var shadow = Node.AddChild(Node);
        shadow.Need<IsShadowLabel>().Remove();
        shadow.DestroyChildren();
        (shadow.Name, shadow.Position, shadow.Scale, shadow.Rotation) = (ShadowName, _posOffset, Vector2.One, 0);

        var label = shadow.Need<Label>();
        label.Color = Color.Black;
        label.Depth--;
    }
}
