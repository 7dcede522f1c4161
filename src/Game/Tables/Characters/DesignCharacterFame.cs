/*
 * Reads the look of each rarity tier. The text colour comes from the row, but GetColor picks the
 * card tint in code by id: 2 to 6 have their own, and any other id gets the grey of 174, 174, 174.
 * A new tier therefore needs a new case there to stand out.
 */
namespace Tierwatch.Game;

/// <summary>The rarity tiers of characters.</summary>
public sealed class DesignCharacterFame() : KeyedTable<DesignCharacterFame.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : NamedRow(row)
    {
        public readonly int _bookOpenBonus = row.Int("bookOpenBonus");
        public readonly SpriteData _textSprite = row.Sprite("fameText");
        public readonly SpriteData _fameBgSprite = row.Sprite("fameBg");
        public readonly Color _textColor = row.Color("textColor");

        /// <summary>The tint over the card's background.</summary>
        public Color GetColor() => _id switch
        {
            2 => Util.GetColor(33, 192, 101),
            3 => Util.GetColor(38, 182, 255),
            4 => Util.GetColor(175, 100, 255),
            5 => Util.GetColor(226, 109, 7),
            6 => Util.GetColor(255, 74, 77),
            _ => Util.GetColor(174, 174, 174),
        };
    }
}
