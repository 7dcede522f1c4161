namespace Tierwatch.Game;

/// <summary>Grows the children that are near the middle of a scroll view, and marks the nearest.</summary>
public abstract class Carousel : Component
{
    public Vector2 _scaleIncreaseBy;

    /// <summary>How many cells from the middle an item still grows.</summary>
    public int _childsInvolved = 1;

    /// <summary>The size of an item, by which a grown one is shifted across the row.</summary>
    public float _fixedSize;

    /// <summary>The name of the mark inside an item that only the nearest shows.</summary>
    public string _focusObject = "";
    public ScrollView? _scrollView;

    private float _maxOffset;
    private float _offsetSize;
    private float _offsetPos;
    private bool _scrollViewIsHorizontal;

    /// <summary>Set up and running.</summary>
    protected bool _isUpdate;

    /// <summary>The items also centre on a tapped one, as the grid's centring asks.</summary>
    protected bool _isCenterChild;

    protected List<Node> Items { get; } = [];

    protected ScrollView? View => _scrollView ??= Node.Enclosing<ScrollView>();

    protected int BaseDepth => View!.Depth;

    /// <summary>Takes the present children as the items.</summary>
    protected void Start(bool isHorizontal, float cell, float shiftShare)
    {
        _isUpdate = true;
        _scrollViewIsHorizontal = isHorizontal;
        _maxOffset = cell * _childsInvolved;
        _offsetSize = _fixedSize * shiftShare * Across(_scaleIncreaseBy);
        if (Items.Count == 0 && Node.Children is [var first, ..])
        {
            _offsetPos = Across(first.Position);
        }

        Items.Clear();
        Items.AddRange(Node.Children.Where(item => FaceOf(item) is not null));
        foreach (var item in Items)
        {
            item.GetOrAdd<Panel>();
            if (_isCenterChild)
            {
                FaceOf(item)!.GetOrAdd<CenterOnClick>();
            }
        }
    }

    /// <summary>1 in the middle, 0 where growing ends, and negative beyond.</summary>
    protected float Nearness(Node item)
    {
        var place = View!.Node.Position + item.Position;
        return 1 - (Math.Abs(_scrollViewIsHorizontal ? place.X : place.Y) / _maxOffset);
    }

    /// <summary>The part of an item that is tapped and holds the mark.</summary>
    protected abstract Node? FaceOf(Node item);

    protected abstract void Stack(Node? nearest);

    protected override void OnWake() => _isCenterChild = Node.Get<CenterOnChild>() is not null;

    protected override void OnUpdate()
    {
        if (!_isUpdate)
        {
            return;
        }

        Node? nearest = null;
        float best = -1;
        foreach (var item in Items)
        {
            float nearness = Nearness(item);
            (nearest, best) = nearness > best ? (item, nearness) : (nearest, best);
            Grow(item, Math.Max(0, nearness));
        }

        foreach (var item in Items)
        {
            FaceOf(item)?.Find(_focusObject)?.Active = item == nearest;
        }

        Stack(nearest);
    }

    private float Across(Vector2 vector) => _scrollViewIsHorizontal ? vector.Y : vector.X;

    private void Grow(Node item, float growth)
    {
        float across = _offsetPos + (growth * _offsetSize);
        item.Scale = Vector2.One + (growth * _scaleIncreaseBy);
        item.Position = _scrollViewIsHorizontal ? item.Position with { Y = across } : item.Position with { X = across };
    }
}
