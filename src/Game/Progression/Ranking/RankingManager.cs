/*
 * Holds the ranking state in one shared instance that the ranking commands write and the screens
 * read. SetRanking and SetRankingAchievements replace what was held, while a claim changes one
 * flag or one entry. Nothing here notifies a screen, so a command stores first and then asks the
 * view to redraw.
 */
namespace Tierwatch.Game;

/// <summary>The player's league, and the rankings and league achievements last received.</summary>
public sealed class RankingManager
{
    public readonly List<RankingData> _currentRankings = [];
    public readonly List<RankingData> _prevRankings = [];
    public readonly Dictionary<int, GetAllRankingAchievementsAck.Achievement> _rankingAchievements = [];
    /// <summary>
    /// False until the first SetRanking; until then the view shows its no-ranking panel whichever
    /// tab is chosen.
    /// </summary>
    public bool _initRankingAck;
    public bool _isCurrentRankingInProgress;
    public int _currentDesignRankGroupID;
    public int _currentMyRank;
    public int _prevDesignRankGroupID;
    public int _prevMyRank;
    public bool _prevIsReceivedReward;
    /// <summary>
    /// Set by its own command, apart from the league ids that come with the rankings.
    /// </summary>
    public int _designRankGroupID = DesignRankGroup.ROOKIE_RANK_GROUP_ID;

    public static RankingManager Instance => Host.Current.Single<RankingManager>();

    /// <summary>The table row of the league that the player plays in.</summary>
    public DesignRankGroup.Data? League => TableManager.Get<DesignRankGroup>().GetData(_designRankGroupID);

    public void SetRanking(GetMyRankingAck ack)
    {
        _initRankingAck = true;
        _isCurrentRankingInProgress = ack.IsCurrentRankingInProgress;
        _currentDesignRankGroupID = ack.CurrentDesignRankGroupID;
        _currentMyRank = ack.CurrentMyRank;
        _prevDesignRankGroupID = ack.PrevDesignRankGroupID;
        _prevMyRank = ack.PrevMyRank;
        _prevIsReceivedReward = ack.PrevIsReceivedReward;
        // The lists are refilled in place, and a missing list in the reply leaves an empty one
        // here.
        _currentRankings.Clear();
        _currentRankings.AddRange(ack.CurrentRankings ?? []);
        _prevRankings.Clear();
        _prevRankings.AddRange(ack.PrevRankings ?? []);
    }

    public void SetRankingAchievements(GetAllRankingAchievementsAck ack)
    {
        _rankingAchievements.Clear();
        foreach (var achievement in ack.Achievements ?? [])
        {
            _rankingAchievements[achievement.DesignRankGroupID] = achievement;
        }
    }

    /// <summary>
    /// Writes the entry even if the league was not listed, so it then counts as reached and as
    /// paid.
    /// </summary>
    public void SetRankingAchievementReward(int designRankGroupID) =>
        _rankingAchievements[designRankGroupID] = new(designRankGroupID, IsReceivedReward: true);

    public bool IsRankingAchievements(int designRankGroupID) => _rankingAchievements.ContainsKey(designRankGroupID);

    /// <summary>
    /// An unknown league gives the struct's default, which reads as not received. Check
    /// IsRankingAchievements first to tell it from a reached league.
    /// </summary>
    public GetAllRankingAchievementsAck.Achievement GetRankingAchievements(int designRankGroupID) =>
        _rankingAchievements.GetValueOrDefault(designRankGroupID);

    public bool IsNewRankingAchievements() => TableManager.Get<DesignRankGroup>()._data.Any(league =>
        league._achievementReward is [not 0, not 0]
        && IsRankingAchievements(league._id)
        && !GetRankingAchievements(league._id).IsReceivedReward);
}
