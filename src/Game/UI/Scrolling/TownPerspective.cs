namespace Tierwatch.Game;

/// <summary>Slides a wide background by the same share of its free width as a dragged object has moved of its own.</summary>
public sealed class TownPerspective : Component
{
    private const float Seam = 14;

    public Node? _target;
    public float _targetMoveSizeX;

    private float _possibleMoveSizeX;

    public void SetTarget(Node target)
    {
        _target = target;
        _targetMoveSizeX = target.Need<HitArea>().Rect.Width - Screen.DesignWidth;
    }

    public void InitPerspective()
    {
        float width = Node.AllInTree<Sprite>(activeOnly: true).Sum(sprite => sprite.Width);
        _possibleMoveSizeX = (width * Node.Scale.X) - Screen.DesignWidth - Seam;
    }

    protected override void OnWake() => InitPerspective();

    protected override void OnUpdate()
    {
        if (_target.IsAlive() && _targetMoveSizeX != 0)
        {
            Node.X = -Math.Abs(_possibleMoveSizeX * _target.X / _targetMoveSizeX);
        }
    }
}
