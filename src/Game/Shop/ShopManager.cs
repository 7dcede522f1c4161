namespace Tierwatch.Game;

/// <summary>The player's purchase records and passes, as the server last sent them, and what the shop screens read of them.</summary>
public sealed class ShopManager
{
    private readonly Dictionary<int, ShopMonthly> _monthlyList = [];
    private readonly Dictionary<int, ShopRecord> _recordList = [];
    private DateTime _noAutoAdsEndTime;

    public static ShopManager Instance => Host.Current.Single<ShopManager>();

    /// <summary>Forgets the player before a login.</summary>
    public void Init()
    {
        _monthlyList.Clear();
        _recordList.Clear();
        _noAutoAdsEndTime = Util.GetCurrentTime().AddDays(-1);
    }

    public void SetShopRecordList(List<ShopRecord> list) => list.ForEach(SetShopRecord);

    public void SetShopRecord(ShopRecord data)
    {
        if (data._shopId > 0)
        {
            _recordList[data._shopId] = data;
        }
    }

    public ShopRecord? GetShopRecord(DesignShop.Data? product) => product is null ? null : GetShopRecord(product._id);

    public ShopRecord? GetShopRecord(int shopId) => _recordList.GetValueOrDefault(shopId);

    public List<ShopRecord> GetShopRecordList() => [.. _recordList.Values];

    public void SetShopMonthlyList(List<ShopMonthly> list) => list.ForEach(SetShopMonthly);

    /// <summary>Stores a pass; one that switches automatic ads off keeps them off until its end.</summary>
    public void SetShopMonthly(ShopMonthly data)
    {
        if (data._shopId <= 0)
        {
            return;
        }

        _monthlyList[data._shopId] = data;
        if (TableManager.Get<DesignShop>().GetData(data._shopId) is { _noAutoAds: true } && _noAutoAdsEndTime < data._endTime)
        {
            _noAutoAdsEndTime = data._endTime;
        }
    }

    public ShopMonthly? GetShopMonthly(int shopId) => _monthlyList.GetValueOrDefault(shopId);

    public List<ShopMonthly> GetShopMonthlyList() => [.. _monthlyList.Values];

    /// <summary>A limited product whose count of the current period has reached its limit.</summary>
    public bool IsSoldOut(int shopId) => TableManager.Get<DesignShop>().GetData(shopId)?.IsSoldOut() == true;

    /// <summary>The place of a product in a category's list, from 1; 0 when the category is not in the table or does not list it.</summary>
    public int GetOrder(int categoryId, int shopId) => TableManager.Get<DesignShopCategory>().GetData(categoryId)?.GetOrder(shopId) ?? 0;

    public bool IsNoAutoAds() =>
        Util.GetCurrentTime() < _noAutoAdsEndTime || Global.Instance._gameData.IsClientSave(ClientSave.eType.NoAutoAds) || IsNoAds();

    public bool IsNoAds() => Global.Instance._gameData.IsClientSave(ClientSave.eType.NoAds);

    public ShopStepUp GetShopStepUp() => new();
}
