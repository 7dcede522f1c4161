namespace Tierwatch.Game;

/// <summary>
/// What a sale pays. The bag's preview and the server both price with this, so that the total on screen is the gold
/// that arrives.
/// </summary>
public static class SellPrice
{
    /// <summary>The gold of one stack sold: its pieces at the item's value, plus an event's bonus on that, never less than 1.</summary>
    public readonly record struct Stack(int ItemId, long Base, long Bonus)
    {
        public long Gold => Math.Max(1, Base + Bonus);
    }

    /// <summary>
    /// Prices <paramref name="count"/> pieces of an item. <paramref name="bonus"/> gives an event's bonus on a base value
    /// for the item. The base is held below the largest amount, however large the stack or its value.
    /// </summary>
    public static Stack Of(DesignItem.Data design, long count, Func<long, long>? bonus = null)
    {
        long full = (long)Math.Min((decimal)count * design._sellItemValue, long.MaxValue / 4);
        return new Stack(design._id, full, bonus?.Invoke(full) ?? 0);
    }

    /// <summary>The gold of several stacks together.</summary>
    public static long Total(IEnumerable<Stack> stacks) => (long)Math.Min(stacks.Sum(stack => (decimal)stack.Gold), long.MaxValue / 4);

    /// <summary>Whether the bag lists an item and lets it be sold.</summary>
    public static bool IsSellable(DesignItem.Data? design) =>
        design is { _type: DesignItem.Data.Type.Normal, _sellItemType: > 0 };
}
