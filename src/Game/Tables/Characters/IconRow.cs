namespace Tierwatch.Game;

/// <summary>A name with an icon.</summary>
public abstract class IconRow(RowReader row) : NamedRow(row)
{
    public readonly SpriteData _sprite = row.Sprite();
}
