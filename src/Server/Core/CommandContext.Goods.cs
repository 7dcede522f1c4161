using static Tierwatch.Game.DesignContentsFunction.Data;

namespace Tierwatch.Server;

// Paying and granting. Whatever changes is collected for the reply.
public sealed partial class CommandContext
{
    /// <summary>No amount may exceed this, which keeps every sum and product of amounts far from overflowing.</summary>
    public const long MaxCount = 1_000_000_000_000;

    private readonly OrderedDictionary<int, Item> _changed = [];

    /// <summary>The new totals of the items paid or granted. An <see cref="InventoryAckParam"/> gets them by itself.</summary>
    public List<Item> ChangedItems => [.. _changed.Values.Where(item => item is not ItemMoney)];

    public List<ItemMoney> ChangedMoneys => [.. _changed.Values.OfType<ItemMoney>()];

    /// <summary>The heroes granted, in order; a duplicate has a level below 0.</summary>
    public List<Character> GrantedHeroes { get; } = [];

    /// <summary>What the duplicates among them were turned into.</summary>
    public List<ItemReward> DuplicateRewards { get; } = [];

    /// <summary>The amount that can be spent: tickets are recharged, and cash includes event cash.</summary>
    public long Count(int itemId) => Purses(itemId).Sum(id => Current(id)._count);

    /// <summary>The record of one item as it stands now, as a reply carries it.</summary>
    public Item Holding(int itemId) => Current(itemId);

    /// <summary>Takes an amount, or refuses the command when there is too little.</summary>
    public void Pay(int itemId, long count)
    {
        Require(count >= 0 && count <= Count(itemId));
        foreach (int purse in Purses(itemId))
        {
            long part = Math.Min(count, Current(purse)._count);
            Change(purse, -part);
            count -= part;
        }
    }

    public void Pay(IEnumerable<ItemReward> costs)
    {
        foreach (var (itemId, count) in costs)
        {
            Pay(itemId, count);
        }
    }

    /// <summary>Gives an item of any kind: a hero's contract becomes the hero, and team experience is added at once.</summary>
    public void Grant(int itemId, long count)
    {
        Require(count is >= 0 and <= MaxCount);
        DesignItem.Data design = Need(Table<DesignItem>().GetData(itemId));
        if (itemId == Realm.Feature<CollectionFeature>().Rules.TeamExpItem)
        {
            AddTeamExp(count);
        }
        else if (design._useFunctionType == DesignItem.Data.UseFunctionType.Character_Summon)
        {
            Require(count <= MaxHeroesAtOnce);
            for (int i = 0; i < count; i++)
            {
                GrantHero(design._useFunctionValue);
            }
        }
        else
        {
            Change(itemId, count);
        }
    }

    public void Grant(IEnumerable<ItemReward> rewards)
    {
        foreach (var (itemId, count) in rewards)
        {
            Grant(itemId, count);
        }
    }

    /// <summary>Makes an amount what it should be, whatever it was.</summary>
    public void SetCount(int itemId, long count)
    {
        Pay(itemId, Count(itemId));
        Grant(itemId, count);
    }

    /// <summary>Event cash is spent before cash, whichever of the two a price names.</summary>
    private static int[] Purses(int itemId) =>
        itemId is DesignItem._cashId or DesignItem._eventCashId ? [DesignItem._eventCashId, DesignItem._cashId] : [itemId];

    /// <summary>A copy of an item's record as it stands now.</summary>
    private Item Current(int itemId)
    {
        DesignItem.Data design = Need(Table<DesignItem>().GetData(itemId));
        Item? stored = Get<Bag>().Find(itemId);
        Item item = stored?.Copy() ?? Need(design.MakeItem());
        if (item is ItemMoney ticket && TicketCharge.Recharges(design))
        {
            long max = (long)Boosted(FunctionType.ap_max_add, design._apChargeMax, itemId: itemId);
            (ticket._count, ticket._time, _) = stored is null ? new(max, Now, default) : TicketCharge.Of(ticket, design, max, Now);
        }

        return item;
    }

    private void Change(int itemId, long difference)
    {
        if (difference == 0)
        {
            return;
        }

        Item item = Current(itemId);
        bool isNew = (item._count == 0 && item is not ItemMoney) || _changed.GetValueOrDefault(itemId) is { _isNew: true };
        item._count = Math.Min(item._count + difference, MaxCount);
        Get<Bag>().Put(item);

        // The mark is for this reply alone: the client never says when the player has looked.
        _changed[itemId] = item.Copy();
        _changed[itemId]._isNew = isNew;
    }
}
