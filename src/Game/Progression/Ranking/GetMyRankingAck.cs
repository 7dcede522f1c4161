namespace Tierwatch.Game;

/// <summary>The rankings of the current and the previous period.</summary>
public sealed class GetMyRankingAck : AckParam
{
    public bool IsCurrentRankingInProgress;
    public int CurrentDesignRankGroupID;
    public List<RankingData>? CurrentRankings;
    public int CurrentMyRank;
    public int PrevDesignRankGroupID;
    public List<RankingData>? PrevRankings;
    public int PrevMyRank;
    public bool PrevIsReceivedReward;
}
