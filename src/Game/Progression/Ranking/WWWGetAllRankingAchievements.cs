namespace Tierwatch.Game;

/// <summary>Fetches the leagues reached; asked from the Ranking tab, it opens the list of leagues.</summary>
public sealed class WWWGetAllRankingAchievements : WWWData<GetAllRankingAchievementsReq, GetAllRankingAchievementsAck>
{
    protected override void Apply(GetAllRankingAchievementsAck ack)
    {
        RankingManager.Instance.SetRankingAchievements(ack);
        if (!Request._isLoginReq)
        {
            RankingScreens.View?.UpdateRankingAchievementNew();
            PopupManager.Instance.Show<PopupRankingLeagueInfo>(PopupManager.PopupAnimation.Open, isLock: true)?.InitPopup();
        }
    }
}

public sealed class GetAllRankingAchievementsReq : ReqParam
{
    public bool _isLoginReq = true;
}
