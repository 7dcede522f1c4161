using System.Text.Json;

namespace Tierwatch.Game;

/// <summary>The player's current offers, kept on the device for each player.</summary>
public sealed class InstantShopInventory
{
    private Dictionary<int, InstantShop> _dic = [];

    public string _strKey => Global.Instance._User._id > 0 ? Util.Format("InstantShop{0}", Global.Instance._User._id) : "";

    public Dictionary<int, InstantShop> GetShopDic() => _dic;

    /// <summary>The offers that can be bought now, the soonest to end first.</summary>
    public List<InstantShop> GetShopList() => [.. _dic.Values.Where(IsSellable).OrderBy(offer => offer._endTime)];

    /// <summary>At each login: the player's stored offers.</summary>
    public void Init()
    {
        _dic = [];
        Load();
    }

    public void Load()
    {
        string key = _strKey;
        if (key == "")
        {
            return;
        }

        try
        {
            _dic = Option.Load<Dictionary<int, InstantShop>>(key) ?? [];
            CheckActiveItem();
        }
        // Any record that cannot be used counts as unreadable, also one whose times lie beyond the calendar.
        catch (Exception error) when (error is FormatException or JsonException or NotSupportedException or ArgumentOutOfRangeException)
        {
            Option.DeleteKey(key);
            _dic = [];
        }
    }

    /// <summary>Keeps the first sellable offer of each product.</summary>
    public void CheckActiveItem()
    {
        Dictionary<int, InstantShop> kept = [];
        foreach (var offer in _dic.Values.Where(IsSellable))
        {
            kept.TryAdd(offer._designShopId, offer);
        }

        _dic = kept;
    }

    /// <summary>Takes new offers, skipping products already offered or bought up, and announces them in the lobby.</summary>
    public void Add(List<InstantShop> list)
    {
        string key = _strKey;
        if (list.Count == 0 || key == "")
        {
            return;
        }

        CheckActiveItem();
        foreach (var offer in list)
        {
            if (_dic.ContainsKey(offer._designShopId) || offer.GetDesignShop() is not { } product
                || (product.IsLimit() && ShopManager.Instance.IsSoldOut(product._id)))
            {
                continue;
            }

            _dic[offer._designShopId] = offer;
            Global.Instance._shopNowOnlyList.Add(offer);
        }

        try
        {
            Option.Save(key, _dic);
        }
        catch (Exception error) when (error is IOException or NotSupportedException or UnauthorizedAccessException)
        {
            Option.DeleteKey(key);
        }
    }

    /// <summary>Active, of a known product, and not bought up (whether or not the product is limited).</summary>
    private static bool IsSellable(InstantShop offer) =>
        offer.IsActive(Util.GetCurrentTime()) && offer.GetDesignShop() is { } product
        && (ShopManager.Instance.GetShopRecord(product) is not { } record || record._count < product._limitedCount);
}
