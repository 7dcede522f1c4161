using Achievement = Tierwatch.Game.GetAllRankingAchievementsAck.Achievement;

namespace Tierwatch.Server;

/// <summary>An account's part in the daily leagues. Its league itself is <see cref="PlayRecord.League"/>, which battles read.</summary>
public sealed class LeagueRecord
{
    /// <summary>The start of the day of the league to which <see cref="Score"/> belongs.</summary>
    public DateTime Period;

    /// <summary>The best score of that day. Only an account that has scored takes part in the day's ranking.</summary>
    public long Score;
    public DateTime ScoreTime;

    /// <summary>The last day in which the account took part, once it has been settled.</summary>
    public LeagueResult? Prev;

    /// <summary>Every league reached, with whether its one-time reward has been paid.</summary>
    public List<Achievement> Reached = [];

    public bool HasPlayed => Score > 0;

    public void Reach(int league)
    {
        if (!Reached.Exists(reached => reached.DesignRankGroupID == league))
        {
            Reached.Add(new Achievement(league, IsReceivedReward: false));
        }
    }
}

/// <summary>How a day of a league ended for one account: its place, the whole table, and whether its reward has been paid.</summary>
public sealed class LeagueResult
{
    public DateTime Period;
    public int League;
    public int Rank;
    public bool IsReceivedReward;
    public List<Standing> Table = [];
}

/// <summary>A line of a league's table: an account or a rival, never both.</summary>
public sealed class Standing
{
    public int Rank;
    public int AccountId;
    public int RivalId;
    public int CharacterID;
    public long Score;
    public DateTime ScoreTime;
}
