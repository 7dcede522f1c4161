namespace Tierwatch.Game;

/// <summary>A player's run of a login event: one entry for each reward day.</summary>
public sealed class EventLoginUserData : EventUserData
{
    public DateTime _loginEventStartTime;
    public List<EventLogin.Data.EventLoginDayInfo> _listData = [];
    public List<EventLogin.Data.EventLoginDayInfo> _successRewardData = [];
    public bool _isSuccessReward;
}
