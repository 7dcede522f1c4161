/*
 * Sets the width, tilt and rotation of its sprite on waking and on every update, from the
 * positions of two nodes given by SetLine. It does not place its own node, so that is left to the
 * caller.
 */
namespace Tierwatch.Game;

/// <summary>Stretches and turns its sprite to span the way from one node to another.</summary>
public sealed class TargetLine : Component
{
    private const float Overlap = 4;

    public Node? _form;
    public Node? _target;
    public float _offsetAngleX;
    public float _offsetAngleY;

    private Vector2 _prevformPos;
    private Vector2 _prevTargetPos;

    public void SetLine(Node form, Node target) => (_form, _target) = (form, target);

    public void SetOffsetX(float x) => _offsetAngleX = x;

    public void SetOffsetY(float y) => _offsetAngleY = y;

    public void CheckPosition()
    {
        // With either end unset, the last known positions stay in use. They are local positions,
        // so both nodes need to share one coordinate space.
        if (_form is not null && _target is not null)
        {
            (_prevformPos, _prevTargetPos) = (_form.Position, _target.Position);
        }
    }

    public void UpdateLine()
    {
        CheckPosition();
        var line = Node.Need<Sprite>();
        line.Width = Vector2.Distance(_prevformPos, _prevTargetPos) + Overlap;
        // The line hides while its target is inactive; without a target its state is left alone.
        line.Enabled = _target?.ActiveInTree ?? line.Enabled;
        Node.Tilt = new Vector2(_offsetAngleX, _offsetAngleY);
        Node.Rotation = -Util.GetAngleVector2(_prevformPos, _prevTargetPos);
    }

    protected override void OnWake() => UpdateLine();

    protected override void OnUpdate() => UpdateLine();
}
