/*
 * Holds the account upgrades and works out their order, top level and bonus. Prices sit in
 * DesignUpgradeLevel, tied to a row by _levelupType, so that table must be indexed before MaxLevel
 * is asked. GetFunctionValue gives the base value at level 1 and adds the plus value for each
 * level after it.
 */
namespace Tierwatch.Game;

/// <summary>The permanent bonuses of an account.</summary>
public sealed class DesignUpgrade() : KeyedTable<DesignUpgrade.Data>(row => new(row))
{
    /// <summary>
    /// Equal orders fall back to the id, so order 5 with id 2 comes before order 5 with id 9.
    /// </summary>
    public static int Sort(Data a, Data b) => (a._order, a._id).CompareTo((b._order, b._id));

    /// <summary>
    /// Builds a new list, so the table's own order stays as it was.
    /// </summary>
    public List<Data> GetSort() => [.. _data.Order(Comparer<Data>.Create(Sort))];

    public sealed class Data(RowReader row) : NamedRow(row)
    {
        public readonly SpriteData _sprite = row.Sprite();
        public readonly SpriteData _miniSprite = row.Sprite("mini");
        public readonly Type _type = row.Enum<Type>("type");
        public readonly int _order = row.Int("order");
        public readonly int _needTeamLevel = row.Int("needTeamLevel");
        public readonly int _contentsFunctionType = row.Ref<DesignContentsFunction>("contentsFunctionType");
        public readonly int _contentsFunctionCondition = row.Int("contentsFunctionCondition");
        public readonly float _contentsFunctionValue = row.Float("contentsFunctionValue");
        public readonly float _contentsFunctionPlusValue = row.Float("contentsFunctionPlusValue");
        public readonly int _levelupType = row.Int("levelupType");

        public enum Type
        {
            Production = 1,
            Summons = 2,
            Character = 3,
            Max = 4,
        }

        /// <summary>
        /// Takes the highest level number, not the number of rows; a series without prices gives 0.
        /// </summary>
        public int MaxLevel() => Tables.Get<DesignUpgradeLevel>()._levelData.GetValueOrDefault(_levelupType)?.Keys.Max() ?? 0;

        /// <summary>Reckoned in decimals, so that seven steps of 0.1 make 0.7.</summary>
        public float GetFunctionValue(int level) =>
            level > 0 ? (float)((decimal)_contentsFunctionValue + ((decimal)_contentsFunctionPlusValue * (level - 1))) : 0;
    }
}
