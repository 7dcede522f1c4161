/*
 * Keeps the four corners of a collider's box from DrawLine and joins them into a closed outline on
 * each overlay pass while enabled.
 */
namespace Tierwatch.Game;

/// <summary>Outlines a box over everything else, to see where a collider lies.</summary>
public sealed class DrawBoxLine : Component
{
    private const float LineWidth = 0.02f * Screen.WorldUnit;

    public Color color = Color.Green;

    private Vector2[] vertexs = [];

    public void ShowLine(bool isShow) => Enabled = isShow;

    public void DrawLine(HitArea inCollider)
    {
        // The corners are a snapshot, so call this again after the collider moves. Built from a
        // minimum and a maximum, the outline is always upright.
        var (min, max) = inCollider.Rect.Transformed(inCollider.Node.Matrix);
        vertexs = [new(min.X, max.Y), max, new(max.X, min.Y), min];
    }

    protected override void OnDrawOverlay(Painter painter)
    {
        for (int i = 0; i < vertexs.Length; i++)
        {
            painter.Line(vertexs[i], vertexs[(i + 1) % vertexs.Length], LineWidth, color);
        }
    }
}
