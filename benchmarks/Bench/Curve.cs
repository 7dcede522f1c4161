namespace Tierwatch.Bench;

/// <summary>
/// How the game unfolds for a scripted player who uses only taps and drags, over several seeds: the first battle of a
/// new player, aimed and idle, and what it pays for.
/// </summary>
internal static class Curve
{
    private const int Seeds = 5;

    public static void Run()
    {
        var aimed = new List<(long Score, double Seconds, bool PaysLevel)>();
        var idle = new List<long>();
        for (int seed = 1; seed <= Seeds; seed++)
        {
            aimed.Add(FirstBattle(seed, aims: true));
            idle.Add(FirstBattle(seed, aims: false).Score);
        }

        Program.Report("first_battle_s_min", aimed.Min(battle => battle.Seconds));
        Program.Report("first_battle_s_max", aimed.Max(battle => battle.Seconds));
        Program.Report("aimed_over_idle_score_min", aimed.Zip(idle).Min(pair => pair.First.Score / (double)Math.Max(1, pair.Second)));
        Program.Report("first_battle_pays_level_up_share", aimed.Count(battle => battle.PaysLevel) / (double)Seeds);
    }

    /// <summary>A new player's first battle, from the intro to the lobby.</summary>
    private static (long Score, double Seconds, bool PaysLevel) FirstBattle(int seed, bool aims)
    {
        using var game = Player.New();
        game.Seed = seed;
        var battle = game.AtFirstBattle().WaitForPlay().Battle();
        double start = game.Host.Clock.Elapsed;
        (aims ? game.Fight() : game).WaitUntil(() => battle._isBattleEnd, seconds: 900);
        double seconds = game.Host.Clock.Elapsed - start;
        long score = battle._score;
        game.LeaveBattle();
        return (score, seconds, CanPayNextLevel());
    }

    private static bool CanPayNextLevel()
    {
        var inventory = Global.Instance._inventory;
        var hero = PartyManager.Instance.GetBattleCharacter() ?? inventory._char.GetList()[0];
        var design = hero.GetDesignCharacter();
        var next = HeroPrice.NextLevel(hero, design, TableManager.Get<DesignCharacterUpgrade>(), TableManager.Get<DesignCharacterLevel>());
        return next is not null && HeroPrice.LevelUp(next, hero.GetDesignCharacterGrade())?.Cost is { } cost
            && inventory.GetCount(cost._itemId) >= cost._count;
    }
}
