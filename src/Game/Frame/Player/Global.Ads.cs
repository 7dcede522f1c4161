namespace Tierwatch.Game;

// The ad slots, the count towards the next interstitial, and the gold that gathers while the player is away.
public sealed partial class Global
{
    public readonly List<AdsRewardTimeData> _adsRewardTimeDataList = [];

    private int _interstitialCount;

    public void AddInterstitialCount() => _interstitialCount++;

    public int GetInterstitialCount() => _interstitialCount;

    public void ResetInterstitialCount() => _interstitialCount = 0;

    public bool CheckInterstitial()
    {
        return !AdsIntegration.Instance._isAds
            && _User.GetTeamLevel()._teamLevel >= TableManager.GameConfig("ads_battleendlevel", 0)
            && _interstitialCount >= TableManager.GameConfig("ads_battleendcount", 0);
    }

    /// <summary>
    /// Finds the slot of a type; without one, <paramref name="data"/> is a new record of type none. A record passed in
    /// is never changed, since it may be a slot of the list.
    /// </summary>
    public bool GetAdsRewardTimeData(PlayAdsReq.AdsRewardType type, ref AdsRewardTimeData? data)
    {
        data = _adsRewardTimeDataList.Find(slot => slot._adsRewardType == type) ?? new AdsRewardTimeData();
        return data._adsRewardType > PlayAdsReq.AdsRewardType.none;
    }

    public void AddAdsRewardTimeData(AdsRewardTimeData data)
    {
        _adsRewardTimeDataList.RemoveAll(slot => slot._adsRewardType == data._adsRewardType);
        _adsRewardTimeDataList.Add(data);
    }

    public int GetLoginGoldBonus(DateTime now)
    {
        AdsRewardTimeData? slot = null;
        DateTime since = GetAdsRewardTimeData(PlayAdsReq.AdsRewardType.loginBonus, ref slot)
            ? slot!._rewardTime
            : _User._createTime;
        return IdleGold.LoginBonus(now - since, TableManager.GameConfig);
    }

    public int GetGoldEventDefaultGold(DesignGoldEvent.Data designGoldEvent) =>
        IdleGold.For(designGoldEvent._rewardTime, TableManager.GameConfig);
}
