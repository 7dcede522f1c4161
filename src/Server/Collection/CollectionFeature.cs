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
    public override void OnConnected(CommandContext c)
    {
        DateTime lastCheck = c.GetClientSave(ClientSave.eType.ContentReset)?._updateTime ?? c.User._createTime;
        c.Table<DesignDeleteItemSchedule>().GetDeleteItems(c.Now, lastCheck).ForEach(itemId => c.SetCount(itemId, 0));
        c.SetClientSave(ClientSave.eType.ContentReset, "1");
    }
}
