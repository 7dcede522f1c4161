namespace Tierwatch.Game;

/// <summary>Keeps its node upright on the screen however its ancestors are turned.</summary>
public sealed class CameraFacingBillboard : Component
{
    /// <summary>The way on the screen in which the node's left side points.</summary>
    public Vector2 direction = -Vector2.UnitX;

    protected override void OnUpdate()
    {
        var parent = Node.Parent!;
        var right = parent.ToLocal(-direction) - parent.ToLocal(default);
        Node.Rotation = float.RadiansToDegrees(MathF.Atan2(right.Y, right.X));
    }
}
