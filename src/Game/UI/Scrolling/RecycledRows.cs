namespace Tierwatch.Game;

/// <summary>Builds and refreshes a long list with only as many rows as its view needs.</summary>
public sealed class RecycledRows : RowRecycler
{
    private const float OrderNudge = 0.1f;

    /// <summary>
    /// Builds the rows, or only refreshes them if there are some. The callback gets a row, its place and its index,
    /// which runs 0, -1, -2 in a vertical list and may lie beyond the entries.
    /// </summary>
    public static void SetupWrapContentItem(ScrollView scrollView, IPrototype prefab, int count, Action<Node, int, int> updateItem)
    {
        if (scrollView.Node.FirstInTree<RecycledRows>() is { } rows)
        {
            rows.Show(scrollView, prefab, count, updateItem, fromStart: rows.Rows.Count == 0);
        }
    }

    /// <summary>
    /// Shows a new list from its top in the rows that there are, less those that the new count does not need and with
    /// those added that it does: a list that a popup has just built is not built a second time when its first filter is
    /// chosen.
    /// </summary>
    public static void RestartWrapContentItem(ScrollView scrollView, IPrototype prefab, int count, Action<Node, int, int> updateItem)
    {
        if (scrollView.Node.FirstInTree<RecycledRows>() is not { } rows)
        {
            return;
        }

        for (int total = RowsFor(scrollView, rows.ItemSize, count); rows.Rows.Count > total;)
        {
            rows.Rows[^1].Destroy();
        }

        scrollView.ResetPosition();
        rows.Show(scrollView, prefab, count, updateItem, fromStart: true);
    }

    /// <summary>Refills the rows for a new count, keeping the scroll position unless the list now fits.</summary>
    public static void UpdateWrapContentItem(ScrollView scrollView, IPrototype prefab, int count, Action<Node, int, int> updateItem) =>
        scrollView.Node.FirstInTree<RecycledRows>()?.Show(scrollView, prefab, count, updateItem, fromStart: false);

    /// <summary>The rows that can be partly in view, and a spare one if the list is longer.</summary>
    public static int CalcClipItemCount(ScrollView scrollView, int itemSize, int viewCount)
    {
        float view = scrollView.Direction switch { Axes.Horizontal => scrollView.Size.X, Axes.Vertical => scrollView.Size.Y, _ => 0 };
        int visible = (int)MathF.Ceiling(view / itemSize);
        return visible < viewCount ? visible + 1 : visible;
    }

    public void UpdateItem()
    {
        for (int place = 0; place < Rows.Count; place++)
        {
            UpdateRow(place);
        }
    }

    private void Show(ScrollView view, IPrototype prefab, int count, Action<Node, int, int> updateItem, bool fromStart)
    {
        bool fills = count >= CalcClipItemCount(view, ItemSize, count);
        bool isHorizontal = view.Direction == Axes.Horizontal;
        (MinIndex, MaxIndex) = isHorizontal ? (0, count - 1) : (1 - count, 0);

        // Nothing is filled while the rows are still moving into place.
        FillRow = null;
        AddRows(prefab, RowsFor(view, ItemSize, count), isHorizontal ? Vector2.UnitX : -Vector2.UnitY);
        if (fromStart || !fills)
        {
            view.ResetPosition();
        }

        SortRows();
        FillRow = updateItem;
        UpdateItem();

        view.Enabled = fills;
        if (fills && !fromStart)
        {
            view.KeepInBounds();
        }

        ScaleOnCenterWrapContent.UpdateScaleOnCenter(Node);
        SoundManager.Instance.UpdateButtonSound(Node);
    }

    /// <summary>The rows that a list of a count is shown with: those that can be in view, and one more when it scrolls.</summary>
    private static int RowsFor(ScrollView view, int itemSize, int count)
    {
        int needed = CalcClipItemCount(view, itemSize, count);
        return count >= needed ? needed + 1 : needed;
    }

    private void AddRows(IPrototype prefab, int total, Vector2 along)
    {
        for (int i = Rows.Count; i < total; i++)
        {
            var row = Node.AddChild(prefab);
            row.Name = $"Item {i + 1}";
            row.Position = along * i * OrderNudge;
            row.Active = true;
        }
    }
}
