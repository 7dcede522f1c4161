/*
 * Compares the list lengths of each enchant step with the number of equipment slots: the item list
 * may be shorter, but the three effect lists must match it exactly.
 */
namespace Tierwatch.Game;

/// <summary>A finished enchant step grants the effects of all six slots, however many items it took.</summary>
public sealed class EnchantSlotsRule : TableRule
{
    private const int Slots = DesignCharacterEnchant._equipSlot;

    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        foreach (var step in tables.Get<DesignCharacterEnchant>()._data)
        {
            if (step._needItemType.Count > Slots)
            {
                yield return new(step.Source, $"needItemType has more than {Slots} entries");
            }

            // One fault covers all three lists, so lengths of six, six and five give a single
            // report.
            if (step is not
                {
                    _needItemContentsFunctionType.Count: Slots,
                    _needItemContentsFunctionCondition.Count: Slots,
                    _needItemContentsFunctionValue.Count: Slots,
                })
            {
                yield return new(step.Source, $"each effect list needs {Slots} entries");
            }
        }
    }
}
