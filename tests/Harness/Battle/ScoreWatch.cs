namespace Tierwatch.Harness;

/// <summary>
/// Follows a battle's kills that are worth points and checks that each pays its points once: a score sent at an end
/// holds every kill whose coins had the time to land and nothing beyond the kills made, and once the last coins have
/// landed the battle's score is the sum of its kills' points.
/// </summary>
public sealed class ScoreWatch : Component
{
    /// <summary>Longer than any kill's coins take to reach the score, bounces and all.</summary>
    public const float LandingSeconds = 2;

    private readonly List<(double At, long Points)> _kills = [];
    private readonly HashSet<BattleMonster> _scored = [];
    private BattleData _battle = null!;
    private bool _wasEnded;
    private double _endedAt;

    public List<string> Faults { get; } = [];

    public int Kills => _kills.Count;

    /// <summary>The points of all the kills so far.</summary>
    public long Points => _kills.Sum(kill => kill.Points);

    /// <summary>The battle's ends so far: a retry's end is its second.</summary>
    public int Ends { get; private set; }

    private double Now => Host.Clock.Elapsed;

    /// <summary>The watch on a battle, which starts with the first call.</summary>
    public static ScoreWatch On(BattleData battle)
    {
        if (battle.Node.Get<ScoreWatch>() is { } watch)
        {
            return watch;
        }

        watch = battle.Node.Add<ScoreWatch>();
        watch._battle = battle;
        battle.Scored += watch.Note;
        return watch;
    }

    /// <summary>Checks the score that the battle's last end sent.</summary>
    public void CheckSent(long sent)
    {
        long landed = _kills.Where(kill => kill.At <= _endedAt - LandingSeconds).Sum(kill => kill.Points);
        long made = _kills.Where(kill => kill.At <= _endedAt).Sum(kill => kill.Points);
        if (sent < landed || sent > made)
        {
            Faults.Add($"end {Ends} sent {sent}, though its kills' landed coins carried {landed} and all its kills {made}");
        }
    }

    /// <summary>Once every kill's coins have had the time to land, checks that the score is their points; false before.</summary>
    public bool CheckSettled()
    {
        if (_kills.Count > 0 && Now - _kills[^1].At < LandingSeconds)
        {
            return false;
        }

        if (_battle._score != Points)
        {
            Faults.Add($"{_kills.Count} kills carried {Points} points, and the score is {_battle._score}");
        }

        return true;
    }

    protected override void OnLateUpdate()
    {
        if (_battle._isBattleEnd && !_wasEnded)
        {
            (_endedAt, Ends) = (Now, Ends + 1);
        }

        _wasEnded = _battle._isBattleEnd;
    }

    private void Note(BattleMonster monster, long points)
    {
        if (!_scored.Add(monster))
        {
            Faults.Add($"monster {monster._designMonster._id} scored a second time");
        }

        _kills.Add((Now, points));
    }
}
