namespace Tierwatch.Game;

/// <summary>The leagues that the player has reached.</summary>
public sealed class GetAllRankingAchievementsAck : AckParam
{
    public List<Achievement>? Achievements;

    public record struct Achievement(int DesignRankGroupID, bool IsReceivedReward);
}
