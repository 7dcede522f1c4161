namespace Tierwatch.Server;

/// <summary>Hands the client its collection after the login.</summary>
public sealed class CollectionFeature(Realm realm) : Feature(realm)
{
    public CollectionRules Rules { get; } = realm.Content<CollectionRules>("Collection.json");

    public GetCharactersAck GetCharacters(CommandContext c, GetCharactersReq req) => new() { _chars = c.Get<Roster>().Heroes };

    public GetCharacterMagicAck GetCharacterMagic(CommandContext c, GetCharacterMagicReq req) =>
        new() { characterMagics = c.Get<Roster>().Magics };

    public GetItemsAck GetItems(CommandContext c, GetItemsReq req) => new() { _items = [.. c.Get<Bag>().Items.Values] };

    public GetItemMoneysAck GetItemMoneys(CommandContext c, GetItemMoneysReq req) =>
        new() { _list = [.. c.Get<Bag>().Moneys.Values.Where(money => req._itemIds is [] || req._itemIds.Contains(money._designId))] };

    public GetPartyAck GetParty(CommandContext c, GetPartyReq req) => new() { _partyList = c.Get<Parties>().ToRecords(c.AccountId) };

    public GetPetAck GetPet(CommandContext c, GetPetReq req) => new() { _petList = c.Get<Companions>().Pets };

    public GetTowerAck GetTower(CommandContext c, GetTowerReq req) => new() { _towerList = c.Get<Companions>().Towers };

    public GetUpgradeAck GetUpgrade(CommandContext c, GetUpgradeReq req) => new() { _data = c.Get<Upgrades>().Owned };

    /// <summary>Takes away the items whose deletion date has come since the last connect.</summary>
    public override void OnConnected(CommandContext c) => RemoveExpired(c, isConnect: true);

    /// <summary>A deletion date may come while the game plays: its items go before the command that follows it.</summary>
    public override void OnCommand(CommandContext c) => RemoveExpired(c, isConnect: false);

    // The time of the check moves on at every connect, and in between only when a date has come, so that a command that
    // changes nothing still writes nothing.
    private static void RemoveExpired(CommandContext c, bool isConnect)
    {
        DateTime lastCheck = c.GetClientSave(ClientSave.eType.ContentReset)?._updateTime ?? c.User._createTime;
        List<int> expired = c.Table<DesignDeleteItemSchedule>().GetDeleteItems(c.Now, lastCheck);
        expired.ForEach(itemId => c.SetCount(itemId, 0));
        if (isConnect || expired.Count > 0)
        {
            c.SetClientSave(ClientSave.eType.ContentReset, "1");
        }
    }
}
