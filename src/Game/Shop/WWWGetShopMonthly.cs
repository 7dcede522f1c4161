namespace Tierwatch.Game;

/// <summary>Loads the player's passes; the server mails the day's reward of each pass with it.</summary>
public sealed class WWWGetShopMonthly : WWWData<GetShopMonthlyReq, GetShopMonthlyAck>
{
    private static readonly HostLocal<DateTime> _ackTime = new(() => new DateTime(1970, 1, 1));

    /// <summary>Whether a new day has begun since the passes were last loaded, so that the day's rewards are due.</summary>
    public static bool IsReq()
    {
        DateTime now = Util.GetCurrentTime();
        return ShopManager.Instance.GetShopMonthlyList().Count > 0
            && (now.Day != _ackTime.Value.Day || now.Month != _ackTime.Value.Month);
    }

    protected override void Apply(GetShopMonthlyAck ack)
    {
        _ackTime.Value = Util.GetCurrentTime();
        ShopManager.Instance.SetShopMonthlyList(ack._list);
        if (ack._isReward)
        {
            WWWGetLastStorage.AddReq();
        }
    }
}

public sealed class GetShopMonthlyReq : ReqParam
{
}

public sealed class GetShopMonthlyAck : AckParam
{
    /// <summary>The day's reward of a pass was put into the mailbox.</summary>
    public bool _isReward;
    public List<ShopMonthly> _list = [];
}
