namespace Tierwatch.Harness;

/// <summary>What a soak did, and the problems that it met, each with the first few of its kind.</summary>
public sealed class SoakCounts
{
    private const int KeptExamples = 5;

    public int Taps { get; set; }
    public int Drags { get; set; }
    public int BackKeys { get; set; }
    public int ClockJumps { get; set; }

    /// <summary>The clock jumps that passed a midnight, a Monday's or a first of a month's.</summary>
    public int DayTurns { get; set; }
    public int Restarts { get; set; }
    public int Quits { get; set; }
    public int RestChecks { get; set; }

    /// <summary>The battles entered, their kills worth points, and the ends whose score sent and score settled were checked.</summary>
    public int Battles { get; set; }

    /// <summary>The spells of aimed play in a battle.</summary>
    public int Fights { get; set; }
    public int ScoredKills { get; set; }
    public int ScoresSent { get; set; }
    public int ScoresSettled { get; set; }

    public Problems Faults { get; } = new("faults");
    public Problems ErrorBoxes { get; } = new("error_boxes");
    public Problems DeadEnds { get; } = new("dead_ends");
    public Problems Mismatches { get; } = new("mismatches");

    /// <summary>Kills whose points a score sent or settled left out or counted twice.</summary>
    public Problems PointsAstray { get; } = new("points_astray");

    public IEnumerable<Problems> All => [Faults, ErrorBoxes, DeadEnds, Mismatches, PointsAstray];

    /// <summary>Adds another soak's counts and examples to these.</summary>
    public void Add(SoakCounts other)
    {
        Taps += other.Taps;
        Drags += other.Drags;
        BackKeys += other.BackKeys;
        ClockJumps += other.ClockJumps;
        DayTurns += other.DayTurns;
        Restarts += other.Restarts;
        Quits += other.Quits;
        RestChecks += other.RestChecks;
        Battles += other.Battles;
        Fights += other.Fights;
        ScoredKills += other.ScoredKills;
        ScoresSent += other.ScoresSent;
        ScoresSettled += other.ScoresSettled;
        foreach (var (mine, theirs) in All.Zip(other.All))
        {
            theirs.Examples.ForEach(example => Note(mine, example));
            mine.Count += theirs.Count - theirs.Examples.Count;
        }
    }

    public void Note(Problems problems, string example)
    {
        problems.Count++;
        if (problems.Examples.Count < KeptExamples)
        {
            problems.Examples.Add(example);
        }
    }

    public IEnumerable<(string Name, long Value)> Figures() =>
    [
        ("taps", Taps), ("drags", Drags), ("back_keys", BackKeys), ("clock_jumps", ClockJumps), ("day_turns", DayTurns), ("restarts", Restarts),
        ("quits", Quits), ("rest_checks", RestChecks), ("battles", Battles), ("fights", Fights), ("scored_kills", ScoredKills),
        ("scores_sent_checked", ScoresSent), ("scores_settled_checked", ScoresSettled), .. All.Select(problems => (problems.Name, (long)problems.Count)),
    ];

    public override string ToString() => string.Join("\n", All.Where(problems => problems.Count > 0)
        .Select(problems => $"{problems.Name}: {problems.Count}\n  {string.Join("\n  ", problems.Examples)}"));

    public sealed class Problems(string name)
    {
        public string Name { get; } = name;
        public int Count { get; set; }
        public List<string> Examples { get; } = [];
    }
}

/// <summary>A count of faults, with the first few of them.</summary>
public abstract class NotedFaults(int kept)
{
    public int Faults { get; private set; }
    public List<string> Examples { get; } = [];

    public void Note(string fault)
    {
        Faults++;
        if (Examples.Count < kept)
        {
            Examples.Add(fault);
        }
    }
}
