namespace Tierwatch.Server;

/// <summary>How the items that are not simply kept are granted.</summary>
/// <param name="TeamExpItem">The item that stands for team experience in a list of rewards.</param>
/// <param name="Duplicates">By rarity, the amounts by item id that a hero who is owned already turns into.</param>
public sealed record CollectionRules(int TeamExpItem, Dictionary<int, Dictionary<int, long>> Duplicates)
{
    public List<ItemReward> DuplicateRewards(int fame) => ItemReward.From(Duplicates[fame]);
}
