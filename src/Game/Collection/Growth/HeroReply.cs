namespace Tierwatch.Game;

/// <summary>How the replies that grow a hero reach the model.</summary>
internal static class HeroReply
{
    /// <summary>
    /// Stores what a reply lists and refreshes the screens. The hero keeps the new-mark that it had when the request
    /// left, since the server's copy knows nothing of what the player has seen.
    /// </summary>
    public static void Store(Character sent, List<Character> chars, List<Item>? items = null, List<ItemMoney>? itemMoneys = null)
    {
        var inventory = Global.Instance._inventory;
        if (items is not null)
        {
            inventory.Add(items);
        }

        if (itemMoneys is not null)
        {
            inventory.Add(itemMoneys);
        }

        inventory.Add(chars);
        MainScene.InvokeUpdateInventory();
        if (inventory._char.Get(sent._idx) is { } stored)
        {
            stored._isNew = sent._isNew;
        }
    }
}
