namespace Tierwatch.Harness;

/// <summary>What a <see cref="Regular"/> met on the way: the times of the firsts, and each day's waves, battles and league.</summary>
public sealed class CurveRecord
{
    public (long Score, double Seconds, int Wave) FirstBattle { get; set; }

    public bool FirstBattlePaysLevel { get; set; }

    public double? FirstSummonMinutes { get; set; }

    public double? FirstPetMinutes { get; set; }

    public double? FirstTowerMinutes { get; set; }

    public int? FirstGradeUpDay { get; set; }

    public int? FirstPromotionDay { get; private set; }

    public int Summons { get; set; }

    /// <summary>The highest wave reached on each day, from day 1.</summary>
    public SortedDictionary<int, int> WaveByDay { get; } = [];

    public SortedDictionary<int, int> BattlesByDay { get; } = [];

    public SortedDictionary<int, int> LeagueByDay { get; } = [];

    public SortedDictionary<int, int> TeamLevelByDay { get; } = [];

    /// <summary>What the account held at the end of each day, in words.</summary>
    public SortedDictionary<int, string> Holdings { get; } = [];

    public double LongestBattleSeconds { get; private set; }

    /// <summary>The most days in a row on which the wave reached stayed at or below the best of the days before.</summary>
    public int LongestStall
    {
        get
        {
            int best = 0, stall = 0, longest = 0;
            foreach (int wave in WaveByDay.Values)
            {
                stall = wave > best ? 0 : stall + 1;
                best = Math.Max(best, wave);
                longest = Math.Max(longest, stall);
            }

            return longest;
        }
    }

    /// <summary>Steps that could not be taken; the run goes on without them, but a figure may suffer.</summary>
    public List<string> Problems { get; } = [];

    public string LastProblemScreen { get; set; } = "";

    public void Battle(int day, double seconds, int wave)
    {
        WaveByDay[day] = Math.Max(WaveByDay.GetValueOrDefault(day), wave);
        BattlesByDay[day] = BattlesByDay.GetValueOrDefault(day) + 1;
        LongestBattleSeconds = Math.Max(LongestBattleSeconds, seconds);
    }

    public void League(int day, int league)
    {
        if (LeagueByDay.Count > 0 && league > LeagueByDay.Values.Max())
        {
            FirstPromotionDay ??= day;
        }

        LeagueByDay[day] = Math.Max(LeagueByDay.GetValueOrDefault(day), league);
    }
}
