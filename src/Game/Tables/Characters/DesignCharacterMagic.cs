/*
 * Reads the potentials, each with one effect, an icon and a tier whose text colour is kept in
 * DesignCharacterMagicGrade.
 */
namespace Tierwatch.Game;

/// <summary>The potentials that a character can draw.</summary>
public sealed class DesignCharacterMagic() : KeyedTable<DesignCharacterMagic.Data>(row => new(row))
{
    /// <summary>
    /// Counts distinct ids, since a repeated id never enters _dicData.
    /// </summary>
    public int GetMaxCount() => _dicData.Count;

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _magicGrade = row.Ref<DesignCharacterMagicGrade>("magicGrade", required: true);

        /// <summary>
        /// One effect from single columns, where a character's design reads a list of them.
        /// </summary>
        public readonly ContentsFunctionData _contentsFunctionData = new()
        {
            _designId = row.Ref<DesignContentsFunction>("contentsFunctionType", required: true),
            _condition = row.Int("contentsFunctionCondition"),
            _value = row.Float("contentsFunctionValue"),
        };

        public readonly int _seed = row.Int("seed");
        public readonly SpriteData _iconSprite = row.Sprite();
    }
}
