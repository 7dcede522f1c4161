/*
 * Indexes the enchant steps by series and step number, so that a character's series and current
 * step lead to one row. Within a row, the item lists go by slot, while the single contents
 * function is the bonus of the whole step. GetMax counts rows, so it equals the highest step only
 * when a series runs from 1 without gaps: steps 1, 2 and 3 give 3.
 */
namespace Tierwatch.Game;

/// <summary>The enchant steps: the item and effect of each slot, and the bonus of a finished step.</summary>
public sealed class DesignCharacterEnchant() : KeyedTable<DesignCharacterEnchant.Data>(row => new(row))
{
    /// <summary>
    /// Also the length of the flag list in DesignCharacter.GetCharacter, so a change here resizes
    /// every new character's _equip.
    /// </summary>
    public const int _equipSlot = 6;

    /// <summary>Series to step to row.</summary>
    public readonly Dictionary<int, Dictionary<int, Data>> _enchantData = [];

    /// <summary>
    /// Null when either the series or the step is unknown.
    /// </summary>
    public Data? GetData(int type, int enchant) => _enchantData.GetValueOrDefault(type)?.GetValueOrDefault(enchant);

    /// <summary>The number of steps of a series.</summary>
    public int GetMax(int type) => _enchantData.GetValueOrDefault(type)?.Count ?? 0;

    protected override void Index(Data record) => Claim(_enchantData.Group(record._type), record._enchantLevel, record, $"step {record._enchantLevel} of enchant series {record._type}");

    protected override void ClearIndexes() => _enchantData.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        public readonly int _type = row.Int("type");
        public readonly int _enchantLevel = row.Int("enchantLevel");
        public readonly List<int> _needItemType = row.Refs<DesignItem>("needItemType");
        public readonly List<int> _needItemContentsFunctionType = row.Refs<DesignContentsFunction>("needItemContentsFunctionType");
        public readonly List<int> _needItemContentsFunctionCondition = row.List<int>("needItemContentsFunctionCondition");
        public readonly List<float> _needItemContentsFunctionValue = row.List<float>("needItemContentsFunctionValue");
        public readonly int _contentsFunctionType = row.Ref<DesignContentsFunction>("contentsFunctionType");
        public readonly int _contentsFunctionCondition = row.Int("contentsFunctionCondition");
        public readonly float _contentsFunctionValue = row.Float("contentsFunctionValue");
    }
}
