namespace Tierwatch.Game;

/// <summary>The player record, which every request and reply carries. It is never changed, only replaced.</summary>
public sealed record CUser()
{
    private static readonly DateTime s_never = new(1970, 1, 1);

    public CUser(
        int id, DateTime createTime, long exp, string name, int itemInvenMax, int charInvenMax, int partySlot,
        DateTime prevConnectTime, DateTime lastConnectTime, bool isCreated)
        : this()
    {
        (_id, _createTime, _exp, _name) = (id, createTime, exp, name);
        (_itemInvenMax, _charInvenMax, _partySlot) = (itemInvenMax, charInvenMax, partySlot);
        (_prevConnectTime, _lastConnectTime, _isCreated) = (prevConnectTime, lastConnectTime, isCreated);
    }

    /// <summary>0 or less while nobody is logged in.</summary>
    public int _id { get; init; }

    public DateTime _createTime { get; init; } = s_never;

    /// <summary>Total team experience.</summary>
    public long _exp { get; init; }

    public string _name { get; init; } = "";

    public int _itemInvenMax { get; init; }

    public int _charInvenMax { get; init; }

    public int _partySlot { get; init; }

    public bool _isCreated { get; init; }

    public DateTime _prevConnectTime { get; init; } = s_never;

    public DateTime _lastConnectTime { get; init; } = s_never;

    /// <summary>Puts <paramref name="ack"/> in the owner's place if it is a player, and reacts to a risen team level.</summary>
    public void SetData(ref CUser owner, CUser? ack)
    {
        if (ack is not { _id: > 0 })
        {
            owner = this;
            return;
        }

        CUser previous = Global.Instance._User;
        owner = ack;
        if (previous._id > 0 && ack._exp > previous._exp && ack.IsLevelUp(previous._exp))
        {
            AnnounceLevelUp();
        }
    }

    public DesignTeamLevel.Data GetTeamLevel() => LevelOf(_exp);

    public bool IsLevelUp(long beforeExp) => LevelOf(beforeExp)._teamLevel < GetTeamLevel()._teamLevel;

    /// <summary>The experience gathered within the current level, and how much the level takes.</summary>
    public void GetReqExp(out long curExp, out long reqExp)
    {
        DesignTeamLevel.Data level = GetTeamLevel();
        long start = level.PrevLevel()?._teamExp ?? 0;
        curExp = Math.Max(0, _exp - start);
        reqExp = Math.Max(0, level._teamExp - start);
    }

    public float GetReqExpPercent()
    {
        GetReqExp(out long curExp, out long reqExp);
        return (float)curExp / reqExp;
    }

    public string GetUserCode() => TableManager.GetUserCode(_id, _createTime);

    private static DesignTeamLevel.Data LevelOf(long exp) => TableManager.Get<DesignTeamLevel>().GetLevel(exp)!;

    private static void AnnounceLevelUp()
    {
        WWWGetLastStorage.AddReq();

        // Goals of the team level would otherwise show the old level until the next login.
        MissionProgressManager.Instance.UpdateMissionFixProgressList([DesignCriteria.Data.TYPE.Lv], isQuickUpdate: false);
        if (SceneDirector.GetCurScene() is MainScene)
        {
            PopupManager.Instance.Show<PopupLevelUp>()?.InitPopup(Global.Instance._User._exp, null);
        }
    }
}
