namespace Tierwatch.Game;

/// <summary>A developer's cheat: a mission, or one of its rows, begins again.</summary>
public sealed class WWWTestMissionReset : WWWData<TestMissionResetReq, TestMissionResetAck>
{
    protected override void Apply(TestMissionResetAck ack)
    {
        DeveloperReplies.ClosePanels();
        WebConnector.Instance.Add<WWWGetMission>().Req();
    }
}

public sealed class TestMissionResetReq : ReqParam
{
    public int _missionGroupId;

    /// <summary>One row of the mission; 0 means all of them.</summary>
    public int _missionListId;
}

public sealed class TestMissionResetAck : AckParam;
