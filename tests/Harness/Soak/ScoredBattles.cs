using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Whole battles, fought to their end by an attentive player on a network that loses and doubles a share of the
/// commands, some of them played on with a retry bought with an ad, and whether every kill paid its points once into
/// the scores sent and the score.
/// </summary>
public sealed class ScoredBattles(int seed)
{
    private static readonly (int Hero, int Level)[] s_leaders = [(1001, 1), (1005, 5), (1009, 10), (1001, 6)];

    private readonly Dice _dice = new(seed);

    public SoakCounts Counts { get; } = new();

    public SoakCounts Run(int battles)
    {
        var (hero, level) = s_leaders[seed % s_leaders.Length];
        using var game = Player.Returning();
        game.Seed = seed;
        game.Wire.Unsettle(lostShare: 0.03, twiceShare: 0.03, seed);
        if (seed % 2 == 0)
        {
            game.WithAllies([2001, 2002, 2006], [3003, 3004, 3001]);
        }

        game.LedBy(hero, level).HavingReached(_dice.Range(0, 25)).AtLobby();
        for (int battle = 0; battle < battles; battle++)
        {
            try
            {
                Fight(game);
            }
            catch (DriverException fault)
            {
                Counts.Note(Counts.Faults, $"In battle {Counts.Battles} of seed {seed}: {fault.Message}");
                game.Quit().AtLobby();
            }
        }

        return Counts;
    }

    private void Fight(Player game)
    {
        var battle = game.StartBattle().Battle();
        var watch = ScoreWatch.On(battle);
        Counts.Battles++;
        game.Fight().WaitForResult();
        Sent(game, watch);
        if (game.Shows("Retry") && _dice.Range(0, 2) == 0)
        {
            game.Tap("Retry").WaitFor("HouseAd").Pass(PopupHouseAd.RewardedSeconds + 0.2f).WaitUntil(() => battle._isPlay, seconds: 5);
            game.Fight().WaitForResult();
            Sent(game, watch);
        }

        if (game.StepUntil(watch.CheckSettled, ScoreWatch.LandingSeconds + 1))
        {
            Counts.ScoresSettled++;
        }

        Counts.ScoredKills += watch.Kills;
        watch.Faults.ForEach(fault => Counts.Note(Counts.PointsAstray, $"{fault}, in battle {Counts.Battles} of seed {seed}"));
        game.LeaveBattle();
    }

    private void Sent(Player game, ScoreWatch watch)
    {
        watch.CheckSent(game.OnServer(c => c.Get<PlayRecord>().BookedScore));
        Counts.ScoresSent++;
    }
}
