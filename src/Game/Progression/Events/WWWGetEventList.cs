/*
 * The reply carries its lists as one JSON text. Apply reads it, empties the event manager, sets
 * the day of the rows and then fills in one kind of event after another: the events, their rows
 * and, except for banners, the player's state.
 */
namespace Tierwatch.Game;

/// <summary>Loads the running events with their rows and the player's state of each.</summary>
public sealed class WWWGetEventList : WWWData<GetEventListReq, GetEventListAck>
{
    public override bool IsGuarded => false;

    protected override void Apply(GetEventListAck ack)
    {
        // Read before anything is cleared, so that an unreadable text leaves the held events and
        // their day as they were.
        if (WireJson.ReadOrWarn<GetEventListAck.ConvertJsonData>(ack._strList, "The event list") is not { } lists)
        {
            return;
        }

        var events = Global.Instance._eventManager;
        events.ClearEventList();
        // The day comes from the reply's time, with the hours cut off. WWWEventReward sends it
        // with each claim, and WWWEventAccessReward compares it to tell whether a claim still
        // belongs to the held rows.
        events._day = ack._time.Date;
        events.SetEventList(lists._listEventBanner, lists._listEventBannerData);
        events.SetEventList(lists._listEventLogin, lists._listEventLoginData, lists._listEventLoginUserData);
        events.SetEventList(lists._listEventTeamLevel, lists._listEventTeamLevelData, lists._listEventTeameLevelUpUserData);
        events.SetEventList(lists._listEventAccess, lists._listEventAccessData, lists._listEventAccessUserData);
        events.SetEventList(lists._listEventRandomBox, lists._listEventRandomBoxData, lists._listEventRandomBoxUserData);
    }
}

public sealed class GetEventListReq : ReqParam;

public sealed class GetEventListAck : AckParam
{
    /// <summary>JSON text of a <see cref="ConvertJsonData"/>.</summary>
    public string _strList = "";

    /// <summary>
    /// The lists start empty, so a kind that the text leaves out counts as having no events.
    /// </summary>
    public sealed class ConvertJsonData
    {
        public List<EventBanner> _listEventBanner = [];
        public List<EventBanner.Data> _listEventBannerData = [];
        public List<EventLogin> _listEventLogin = [];
        public List<EventLogin.Data> _listEventLoginData = [];
        public List<EventLoginUserData> _listEventLoginUserData = [];
        public List<EventTeamLevel> _listEventTeamLevel = [];
        public List<EventTeamLevel.Data> _listEventTeamLevelData = [];
        public List<EventTeamLevelUserData> _listEventTeameLevelUpUserData = [];
        public List<EventAccess> _listEventAccess = [];
        public List<EventAccess.Data> _listEventAccessData = [];
        public List<EventAccessUserData> _listEventAccessUserData = [];
        public List<EventRandomBox> _listEventRandomBox = [];
        public List<EventRandomBox.Data> _listEventRandomBoxData = [];
        public List<EventRandomBoxUserData> _listEventRandomBoxUserData = [];
    }
}
