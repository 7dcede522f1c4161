namespace Tierwatch.Bench;

/// <summary>The long soak: random play on an unsettled network, over several seeds, and the counts of what it met.</summary>
internal static class Soak
{
    private const int Seeds = 10;

    private const int Kills = 100;

    public static void Run(int actions)
    {
        Killed(Math.Min(Kills, actions));
        Damaged(actions);
        Play(actions);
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

    private static void Play(int actions)
    {
        var total = new SoakCounts();
        (int Lost, int Twice) unsettled = default;
        for (int seed = 1; seed <= Seeds; seed++)
        {
            using var game = Player.Returning(gold: 50_000, gems: 5_000);
            game.Wire.Unsettle(lostShare: 0.03, twiceShare: 0.03, seed);
            var counts = new RandomPlay(game, seed).Run(actions / Seeds);
            total.Add(counts);
            unsettled = (unsettled.Lost + game.Wire.Unsettled.Lost, unsettled.Twice + game.Wire.Unsettled.Twice);
        }

        foreach (var (name, value) in total.Figures())
        {
            Program.Report(name, value);
        }

        Program.Report("lost_replies", unsettled.Lost);
        Program.Report("doubled_requests", unsettled.Twice);
        if (total.All.Any(problems => problems.Count > 0))
        {
            Console.Error.WriteLine(total);
        }
    }
}
