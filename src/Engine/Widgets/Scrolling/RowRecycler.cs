namespace Tierwatch.Engine;

/// <summary>
/// Shows a long list with few rows, moving them from one end to the other as the enclosing view scrolls.
/// A row's index is its position divided by <see cref="ItemSize"/>, so a vertical list runs 0, -1, -2.
/// </summary>
public class RowRecycler : Component
{
    public int ItemSize { get; set; } = 100;
    public int MinIndex { get; set; }
    public int MaxIndex { get; set; }

    /// <summary>Switches rows off while they are out of view.</summary>
    public bool CullContent { get; set; }

    /// <summary>Fills a row; it is given the row, its place among the rows and its index.</summary>
    public Action<Node, int, int>? FillRow { get; set; }

    public IReadOnlyList<Node> Rows => Node.Children;

    /// <summary>What the whole list would cover, in the scroll view's space.</summary>
    internal Rect? Extent => IsDestroyed || Rows.Count == 0 || View is not { } view ? null
        : Rect.Around(Step * First, new Vector2(ItemSize)).Union(Rect.Around(Step * Math.Max(First, Last), new Vector2(ItemSize)))
            .Moved(view.PlaceOf(Node));

    private ScrollView? View => Node.Enclosing<ScrollView>();
    private bool IsHorizontal => View?.Direction == Axes.Horizontal;

    /// <summary>From one entry to the next. Entries count upwards whichever way the list runs.</summary>
    private Vector2 Step => IsHorizontal ? new Vector2(ItemSize, 0) : new Vector2(0, -ItemSize);

    private int First => IsHorizontal ? MinIndex : -MaxIndex;
    private int Last => IsHorizontal ? MaxIndex : -MinIndex;

    /// <summary>Puts the rows in the order of their positions, places them for the view and fills them all.</summary>
    public void SortRows()
    {
        var sorted = Rows.OrderBy(row => Vector2.Dot(row.Position, Step)).ToList();
        for (int i = 0; i < sorted.Count; i++)
        {
            sorted[i].Index = i;
        }

        Place(fillAll: true);
    }

    /// <summary>Calls <see cref="FillRow"/> for a row where it stands.</summary>
    public void UpdateRow(int place)
    {
        var row = Rows[place];
        FillRow?.Invoke(row, place, (int)MathF.Round((IsHorizontal ? row.X : row.Y) / ItemSize));
    }

    protected internal override void OnEnable()
    {
        if (View is { } view)
        {
            view.Rows = this;
            view.Moved += Recycle;
        }
    }

    protected internal override void OnDisable()
    {
        if (View is { } view)
        {
            view.Rows = null;
            view.Moved -= Recycle;
        }
    }

    private void Recycle() => Place(fillAll: false);

    // Entry n always falls to row n modulo the row count, so a row is refilled only when it jumps to the other end.
    private void Place(bool fillAll)
    {
        if (View is not { } view || Rows.Count == 0)
        {
            return;
        }

        var inView = view.Panel.ClipRect.Moved(-view.PlaceOf(Node));
        int count = Rows.Count;
        float middle = Vector2.Dot(inView.Center, Step) / Step.LengthSquared();
        int start = Math.Max(First, Math.Min((int)MathF.Round(middle - ((count - 1) / 2f)), Last - count + 1));
        for (int entry = start; entry < start + count && count == Rows.Count; entry++)
        {
            int place = ((entry % count) + count) % count;
            var row = Rows[place];
            bool jumps = row.Position != Step * entry;
            row.Position = Step * entry;
            if (CullContent)
            {
                row.Active = Rect.Around(row.Position, new Vector2(ItemSize)).Overlaps(inView);
            }

            if (jumps || fillAll)
            {
                UpdateRow(place);
            }
        }
    }
}
