/*
 * Works out how up to ten pulls of a group can be paid from the player's inventory, split between
 * ticket and currency. UpdateState builds a new state from the group, the inventory and the
 * player's record, noting for each material its cost per pull and the pulls it covers. The other
 * methods read that result, so a change in the inventory shows only after UpdateState is called
 * again.
 */
namespace Tierwatch.Game;

/// <summary>What buying pulls of one group takes: the ticket first while it lasts, then the currency.</summary>
public sealed class GachaConsumeState
{
    public const int _buyMaxCount = 10;

    public int _buyCount;
    public readonly OrderedDictionary<int, long> _dicMaterial = [];
    public readonly OrderedDictionary<int, int> _countEachMaterial = [];
    public GachaGroup _gachaGroup = null!;

    public static void UpdateState(GachaGroup group, out GachaConsumeState state)
    {
        state = new GachaConsumeState { _gachaGroup = group };
        var inventory = Global.Instance._inventory;
        var record = GachaManager.instance.GetGachaRecord(group._idx);

        // A group without a currency always offers its ticket, so that a player who has none is sent to get one.
        OrderedDictionary<int, long> candidates = [];
        if (group.HasTicket() && (group._saleType <= 0 || inventory.GetCount(group._itemId) >= group._itemCount))
        {
            candidates[group._itemId] = group._itemCount;
        }

        if (group._saleType > 0)
        {
            // Where ticket and currency are the same item, TryAdd keeps the ticket's cost.
            candidates.TryAdd(group._saleType, group._price);
        }

        int open = _buyMaxCount;
        foreach (var (itemId, cost) in candidates)
        {
            long owned = Math.Max(0, inventory.GetCount(itemId));
            if (state._dicMaterial.Count == 0 && owned < cost)
            {
                // A material too scarce for one pull is listed with 0 pulls, so the state still
                // names what the player lacks.
                state.Record(itemId, cost, 0);
                continue;
            }

            int pulls = cost <= 0 ? 0 : (int)Math.Min(owned / cost, _buyMaxCount);
            if (group._limitCount > 0)
            {
                int bought = record?._accumBuyCount ?? 0;
                // With a limit of 20, 15 bought and 3 tickets at 1 each, the ticket pays min(3, 5)
                // = 3 and the currency at most 20 - 15 - 3 = 2.
                pulls = Math.Min(pulls, Math.Max(0, group._limitCount - bought - state._buyCount));
            }

            pulls = Math.Min(pulls, open);
            state.Record(itemId, cost, pulls);
            open -= pulls;
            // When the ticket covers all ten, the currency is not recorded and MaterialCount is 1.
            if (open <= 0)
            {
                break;
            }
        }
    }

    public int MaterialCount => _dicMaterial.Count;

    /// <summary>A material as the confirmation shows it: the second one pays for the rest of a ten-pull.</summary>
    public void GetConditionData(int index, out DesignItem.Data? designItem, out int itemId, out long cost, out int count)
    {
        GetData(index, out designItem, out itemId, out cost, out count, out _);
        if (index == 1 && MaterialCount == 2)
        {
            // This is what the ten-pull still needs, not what the currency can pay: after 3 pulls
            // by ticket it is 7, even if the currency covers only 4.
            count = Math.Max(0, _buyMaxCount - _countEachMaterial.GetAt(0).Value);
        }
    }

    public void GetData(int index, out DesignItem.Data? designItem, out int itemId, out long cost, out int count, out int buyCount)
    {
        designItem = null;
        (itemId, cost, count, buyCount) = (0, 0, 0, 0);
        if (index < 0 || index >= MaterialCount)
        {
            return;
        }

        (itemId, cost) = _dicMaterial.GetAt(index);
        count = _countEachMaterial[itemId];
        // The total over all materials, unlike count.
        buyCount = _buyCount;
        designItem = TableManager.Get<DesignItem>().GetData(itemId);
    }

    public bool IsMixed() => _gachaGroup._saleType > 0 && _gachaGroup.HasTicket();

    public bool IsMixedMaterialState() => MaterialCount == 2 && _countEachMaterial.Values.All(count => count > 0);

    /// <summary>
    /// Fills both dictionaries under the same key and in the same order, which the reads by
    /// position rely on.
    /// </summary>
    private void Record(int itemId, long cost, int pulls)
    {
        _dicMaterial[itemId] = cost;
        _countEachMaterial[itemId] = pulls;
        _buyCount += pulls;
    }
}
