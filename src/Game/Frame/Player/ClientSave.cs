namespace Tierwatch.Game;

/// <summary>A short text that the server keeps for the client, so that it follows the account from device to device.</summary>
public sealed class ClientSave
{
    /// <summary>An <see cref="eType"/>, or a number computed from one.</summary>
    public int _type;
    public string _value = "";
    public DateTime _updateTime;

    public enum eType
    {
        None = 0,
        Tutorial = 10000,
        Tutorial_Max = 11000,
        ChangeName = 11001,
        Intro = 11002,
        NoAutoAds = 11003,
        NoAds = 11004,
        ContentReset = 11005,
        StageRandomRewardDouble = 11006,
        AdsWorldCount = 11007,
        AdsWorldUpdateTime = 11008,
        AdsCoolTimeShopId = 11009,
        AdsCoolTimeLastUpdateTime = 11010,
        AdsRewardTime_Start = 20000,
        AdsRewardTime_End = 20100,
        Max = 20101,
    }
}
