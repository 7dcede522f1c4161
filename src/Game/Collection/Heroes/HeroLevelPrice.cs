namespace Tierwatch.Game;

/// <summary>
/// The price of a hero's next level wherever the game sells it: the discount of the hot times on levels comes off while
/// they run, and the groups that gave it travel with the request, so that the server charges what was on show.
/// </summary>
public static class HeroLevelPrice
{
    private const EventBuff.type Discount = EventBuff.type.character_levelUp_price_down;

    public static readonly EventBuff.type[] BuffTypes = [Discount];

    /// <summary>The hot-time groups that may lower a level's price now.</summary>
    public static List<EventBuffGroup> ReadGroups() => EventBuffManager.instance.GetClientBuffGroupList(BuffTypes, false);

    public static HeroPrice.Level? Of(Character hero, DesignCharacterLevel.Data next, List<EventBuffGroup> groups) =>
        HeroPrice.LevelUp(next, hero.GetDesignCharacterGrade(), full => EventBuffManager.instance.GetValue(
            groups, full._count, Discount, new EventBuffUserValue { _itemId = full._itemId, _characterId = hero._designId, _characterLevel = next._level }));
}
