/*
 * Reads two backgrounds for each grade, full and mini, from separate atlas columns, plus a colour;
 * each pet and tower must refer to a row here.
 */
namespace Tierwatch.Game;

/// <summary>The card backgrounds of pet and tower grades.</summary>
public sealed class DesignGrade() : KeyedTable<DesignGrade.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly SpriteData _background = row.Sprite("BackAtlasLocate", "BackAtlas", "BackSprite");
        public readonly SpriteData _backgroundMini = row.Sprite("BackAtlasLocateMini", "BackAtlasMini", "BackSpriteMini");
        public readonly Color _color = row.Color("DecoColor");
    }
}
