namespace Tierwatch.Game;

/// <summary>The bodies of characters, pets, towers and monsters.</summary>
public sealed class DesignActor() : KeyedTable<DesignActor.Data>(row => new(row))
{
    public sealed class Data(RowReader row) : IdRow(row, "Id")
    {
        public readonly SpriteData _cardSprite = row.Sprite("CardAtlasLocate", "CardAtlas", "CardSprite");
        public readonly SpineData _spineData = row.Spine("SpineLocate", "Spine", "Scale", "Scale");
        public readonly int _collideSize = row.Int("CollideSize");

        /// <summary>Resistance to a projectile's push.</summary>
        public readonly int _weight = row.Int("Weight");
    }
}
