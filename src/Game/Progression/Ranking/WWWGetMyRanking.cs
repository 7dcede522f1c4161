namespace Tierwatch.Game;

/// <summary>Fetches the rankings of the current and the previous day of the player's leagues.</summary>
public sealed class WWWGetMyRanking : WWWData<GetMyRankingReq, GetMyRankingAck>
{
    public static void Get() => WebConnector.Instance.Add<WWWGetMyRanking>().Req();

    protected override void Apply(GetMyRankingAck ack)
    {
        RankingManager.Instance.SetRanking(ack);
        RankingScreens.View?.UpdateView();
    }
}

public sealed class GetMyRankingReq : ReqParam;
