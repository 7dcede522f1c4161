/*
 * Closes the developer panels on the reply and sends WWWGetMission, because the reply carries no
 * progress of its own that could be applied here.
 */
namespace Tierwatch.Game;

/// <summary>A developer's cheat: every achievement begins again.</summary>
public sealed class WWWTestAchievement : WWWData<TestAchievementReq, TestAchievementAck>
{
    protected override void Apply(TestAchievementAck ack)
    {
        DeveloperReplies.ClosePanels();
        WebConnector.Instance.Add<WWWGetMission>().Req();
    }
}

public sealed class TestAchievementReq : ReqParam;

public sealed class TestAchievementAck : AckParam;
