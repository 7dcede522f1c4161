namespace Tierwatch.Engine;

/// <summary>Lays its active children out in cells, left to right and top to bottom.</summary>
public class Grid : Component
{
    /// <summary>The distance between the centres of neighbouring cells.</summary>
    public Vector2 Cell { get; set; } = new(100, 100);

    /// <summary>Cells in a row: 1 makes a column, and 0 a single row of any length.</summary>
    public int Columns { get; set; }

    /// <summary>Which of the cells' centres lies on the node: by default that of the first.</summary>
    public Pivot Pivot { get; set; } = Pivot.TopLeft;

    /// <summary>The children that take a cell, in order.</summary>
    public List<Node> Items => [.. Node.Children.Where(child => child.Active)];

    public void Arrange()
    {
        int count = 0;
        for (int i = 0; i < Node.Children.Count; i++)
        {
            count += Node.Children[i].Active ? 1 : 0;
        }

        int columns = Math.Max(1, Columns > 0 ? Math.Min(Columns, count) : count);
        var span = new Vector2(columns - 1, (count - 1) / columns);
        var first = new Vector2(-span.X * Pivot.Fraction().X, span.Y * (1 - Pivot.Fraction().Y));
        for (int i = 0, cell = 0; i < Node.Children.Count; i++)
        {
            if (Node.Children[i].Active)
            {
                Node.Children[i].Position = (first + new Vector2(cell % columns, -(cell / columns))) * Cell;
                cell++;
            }
        }
    }

    protected internal override void OnFirstFrame() => Arrange();
}
