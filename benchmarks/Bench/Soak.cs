namespace Tierwatch.Bench;

/// <summary>The long soak: random play on an unsettled network, over several seeds, and the counts of what it met.</summary>
internal static class Soak
{
    private const int Seeds = 10;

    private const int Kills = 100;

    /// <summary>A whole battle is worth so many random actions: some two thousand frames, and a hundred kills.</summary>
    private const int BattleActions = 2_000;

    /// <summary>The names of the parts, which may also run one at a time.</summary>
    public static readonly string[] Parts = ["kills", "damaged", "resent", "play", "stored", "battles"];

    public static void Run(int actions, string? part = null)
    {
        Action[] parts =
        [
            () => Killed(Math.Min(Kills, actions)), () => Damaged(actions), () => Resent(actions / 10), () => Play(actions), StoredSoak.Run,
            () => Battles(Math.Max(1, actions / BattleActions)),
        ];
        for (int i = 0; i < parts.Length; i++)
        {
            if (part is null || part == Parts[i])
            {
                parts[i]();
            }
        }
    }

    /// <summary>Kills of the server's process during purchases and their claims.</summary>
    private static void Killed(int kills)
    {
        using var game = Player.Returning(gems: 1_000_000);
        var counts = new ServerKills(game, ServerProcess.GameBeside(), seed: 1).Run(kills);
        Program.Report("server_kills", counts.Kills);
        Program.Report("purchases_paid", counts.Bought);
        Program.Report("purchases_lost_or_paid_twice", counts.Faults);
        if (counts.Faults > 0)
        {
            Console.Error.WriteLine(counts);
        }
    }

    /// <summary>As many damaged inputs as random actions.</summary>
    private static void Damaged(int inputs)
    {
        var counts = new DamagedInputs(seed: 1).Run(inputs);
        Program.Report("damaged_inputs", inputs);
        Program.Report("damaged_accepted", counts.Accepted);
        Program.Report("damaged_refused", counts.Refused);
        Program.Report("damaged_faults", counts.Faults);
        if (counts.Faults > 0)
        {
            Console.Error.WriteLine(counts);
        }
    }

    /// <summary>Random play on a network that loses and doubles a share of the commands, each seed a game of its own, side by side.</summary>
    private static void Play(int actions)
    {
        var games = Enumerable.Range(1, Seeds).AsParallel().WithDegreeOfParallelism(Seeds).Select(seed =>
        {
            using var game = Player.Returning(gold: 50_000, gems: 5_000);
            game.Wire.Unsettle(lostShare: 0.03, twiceShare: 0.03, seed);
            var counts = new RandomPlay(game, seed).Run(actions / Seeds);
            return (Counts: counts, game.Wire.Unsettled, game.Wire.Spared);
        }).ToList();

        var total = new SoakCounts();
        games.ForEach(game => total.Add(game.Counts));
        foreach (var (name, value) in total.Figures())
        {
            Program.Report(name, value);
        }

        Program.Report("lost_replies", games.Sum(game => game.Unsettled.Lost));
        Program.Report("doubled_requests", games.Sum(game => game.Unsettled.Twice));
        Program.Report("spared_last_tries", games.Sum(game => game.Spared));
        if (total.All.Any(problems => problems.Count > 0))
        {
            Console.Error.WriteLine(total);
        }
    }

    /// <summary>Whole battles on a network that loses and doubles a share of the commands, each seed a player of its own, side by side.</summary>
    private static void Battles(int battles)
    {
        var total = new SoakCounts();
        Enumerable.Range(1, Seeds).AsParallel().WithDegreeOfParallelism(Seeds)
            .Select(seed => new ScoredBattles(seed).Run(Math.Max(1, battles / Seeds))).ToList().ForEach(total.Add);
        Program.Report("scored_battles", total.Battles);
        Program.Report("scored_battle_kills", total.ScoredKills);
        Program.Report("scored_battle_scores_sent_checked", total.ScoresSent);
        Program.Report("scored_battle_scores_settled_checked", total.ScoresSettled);
        Program.Report("scored_battle_faults", total.Faults.Count);
        Program.Report("scored_battle_points_astray", total.PointsAstray.Count);
        if (total.All.Any(problems => problems.Count > 0))
        {
            Console.Error.WriteLine(total);
        }
    }

    /// <summary>Random play on which every command reaches the server twice at once and loses both replies before the game's resend.</summary>
    private static void Resent(int actions)
    {
        var games = Enumerable.Range(1, Seeds).AsParallel().WithDegreeOfParallelism(Seeds).Select(seed =>
        {
            using var game = Player.Returning(gold: 50_000, gems: 5_000);
            game.Wire.DoubleAndDropEach(() => ResendCounts.Applications(game));
            var counts = new RandomPlay(game, Seeds + seed).Run(actions / Seeds);
            return (Counts: counts, game.Wire.Resent);
        }).ToList();

        var play = new SoakCounts();
        games.ForEach(game => play.Add(game.Counts));
        var applied = games.SelectMany(game => game.Resent.AppliedOnce.Keys).ToHashSet();
        Program.Report("resent_commands", games.Sum(game => game.Resent.Episodes));
        Program.Report("resent_applied_once", games.Sum(game => game.Resent.AppliedOnce.Values.Sum()));
        Program.Report("resent_changed_nothing", games.Sum(game => game.Resent.Unchanged.Values.Sum()));
        Program.Report("resent_applied_twice", games.Sum(game => game.Resent.Faults));
        Program.Report("resent_kinds_applied_once", applied.Count);
        Program.Report("resent_play_problems", play.All.Sum(problems => problems.Count));
        Console.Error.WriteLine($"Applied once when sent twice and resent: {string.Join(", ", applied.Order(StringComparer.Ordinal))}");
        foreach (var faults in games.Select(game => game.Resent).Where(resent => resent.Faults > 0))
        {
            Console.Error.WriteLine(faults);
        }

        if (play.All.Any(problems => problems.Count > 0))
        {
            Console.Error.WriteLine(play);
        }
    }
}
