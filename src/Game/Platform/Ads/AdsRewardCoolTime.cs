using System.Globalization;

namespace Tierwatch.Game;

/// <summary>
/// The times of the last rewarded ads, kept as client-save values. Shop products share one pair of lists: their ids,
/// and beside each the time of its last ad.
/// </summary>
public static class AdsRewardCoolTime
{
    private const ClientSave.eType ShopIds = ClientSave.eType.AdsCoolTimeShopId;
    private const ClientSave.eType ShopTimes = ClientSave.eType.AdsCoolTimeLastUpdateTime;

    private static GameData Saves => Global.Instance._gameData;

    private static string Now => Util.DateTimeToString(Util.GetCurrentTime());

    public static void Save(PlayAdsReq.AdsRewardType rewardType) =>
        Saves.SendClientSave([new ClientSave { _type = (int)ClientSave.eType.AdsRewardTime_Start + (int)rewardType, _value = Now }], true);

    public static void SaveShop(PlayAdsReq.AdsRewardType rewardType, int shopId)
    {
        var pairs = ReadShop();
        int at = pairs.FindIndex(pair => pair.ShopId == shopId);
        if (at >= 0)
        {
            pairs[at] = (shopId, Now);
        }
        else
        {
            pairs.Add((shopId, Now));
        }

        Saves.SendClientSave(
        [
            new ClientSave { _type = (int)ShopIds, _value = string.Join(',', pairs.Select(pair => pair.ShopId.ToString(CultureInfo.InvariantCulture))) },
            new ClientSave { _type = (int)ShopTimes, _value = string.Join(',', pairs.Select(pair => pair.Time)) },
        ], true);
    }

    public static bool LoadShop(PlayAdsReq.AdsRewardType rewardType, int shopId, out DateTime rewardTime)
    {
        rewardTime = default;
        return ReadShop().Find(pair => pair.ShopId == shopId) is { Time: not null } found
            && Util.StringToDateTime(found.Time, ref rewardTime);
    }

    /// <summary>The product's last ad lies no more than <paramref name="remainMinute"/> minutes back.</summary>
    public static bool AdsReaminTimeShop(PlayAdsReq.AdsRewardType rewardType, int shopId, int remainMinute) =>
        ShopCoolTimeEnd(rewardType, shopId, remainMinute) is { } end && Util.GetCurrentTime() <= end;

    /// <summary>When the product's cool-down of that many minutes after its last ad ends; none without an ad.</summary>
    public static DateTime? ShopCoolTimeEnd(PlayAdsReq.AdsRewardType rewardType, int shopId, int minutes) =>
        LoadShop(rewardType, shopId, out var rewardTime) ? rewardTime.AddMinutes(minutes) : null;

    /// <summary>
    /// The pairs of the two lists. A damaged save keeps the pairs that still read: an id that is not a number, a time
    /// that is not one, or an entry without its partner is dropped, so that the lists are written back parallel.
    /// </summary>
    private static List<(int ShopId, string? Time)> ReadShop()
    {
        string ids = Saves.GetClientSave(ShopIds);
        if (ids == "")
        {
            return [];
        }

        string[] times = Saves.GetClientSave(ShopTimes).Split(',');
        var pairs = new List<(int ShopId, string? Time)>();
        foreach (var (piece, index) in ids.Split(',').Select((piece, index) => (piece, index)))
        {
            if (int.TryParse(piece, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int id)
                && index < times.Length
                && UtilXml.ParseDate(times[index], Util.DateTimePattern) is not null
                && pairs.TrueForAll(pair => pair.ShopId != id))
            {
                pairs.Add((id, times[index]));
            }
        }

        return pairs;
    }
}
