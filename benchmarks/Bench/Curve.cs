/*
 * Plays a scripted account for each seed and judges the outcome against fixed targets. Run plays
 * the seeds in parallel, each with one idle first battle and one journey in separate games, and
 * gathers the results by seed. Only when the seeds are done does it print them in order and pass
 * the worst figures to Check, which reports each one and adds to a shared list of misses. That
 * list decides the exit code: 0 when it is empty, otherwise 1.
 */
using System.Collections.Concurrent;

namespace Tierwatch.Bench;

/// <summary>
/// How the game unfolds for a scripted player who uses only taps and drags, over several seeds at once: a new
/// account's first battle, aimed and idle, then twenty minutes of play a day for two weeks. Prints each seed's figures
/// and the worst of them beside its target, and fails when a target is missed.
/// </summary>
internal static class Curve
{
    private const int Seeds = 5;
    private const int Days = 14;
    private const double MinutesADay = 20;

    public static int Run()
    {
        var journeys = new ConcurrentDictionary<int, (CurveRecord Record, long IdleScore)>();
        // The upper bound is exclusive, so the seeds are 1 to 5. They write to the dictionary at
        // the same time, hence a concurrent one, and finish in no fixed order, hence the sorting
        // before printing.
        Parallel.For(1, Seeds + 1, new ParallelOptions { MaxDegreeOfParallelism = Seeds }, seed =>
        {
            long idle = IdleFirstBattle(seed);
            journeys[seed] = (Journey(seed), idle);
        });

        var misses = new List<string>();
        foreach (var (seed, (record, idle)) in journeys.OrderBy(pair => pair.Key))
        {
            PrintSeed(seed, record, idle);
        }

        var records = journeys.Values.Select(journey => journey.Record).ToList();
        // A milestone that a seed did not reach is null and counts as infinitely bad: positive
        // infinity where the highest is worst, negative where the lowest is. One such seed
        // therefore misses the target, whatever the others did.
        double Worst(Func<CurveRecord, double?> figure, bool highest = true) =>
            highest ? records.Max(record => figure(record) ?? double.PositiveInfinity) : records.Min(record => figure(record) ?? double.NegativeInfinity);

        Check(misses, "first_battle_s_min", Worst(record => record.FirstBattle.Seconds, highest: false), atLeast: 60);
        Check(misses, "first_battle_s_max", Worst(record => record.FirstBattle.Seconds), atMost: 150);
        // The divisor is at least 1, so an idle score of 0 does not divide by zero: 500 aimed
        // against 0 idle gives 500. The lowest ratio of the seeds is judged.
        Check(misses, "aimed_over_idle_score_min",
            journeys.Values.Min(journey => journey.Record.FirstBattle.Score / (double)Math.Max(1, journey.IdleScore)), atLeast: 2);
        // A share of at least 1 asks it of every seed: 4 of 5 gives 0.8 and misses.
        Check(misses, "first_battle_pays_level_up_share", records.Count(record => record.FirstBattlePaysLevel) / (double)Seeds, atLeast: 1);
        Check(misses, "minutes_to_first_summon_max", Worst(record => record.FirstSummonMinutes), atMost: 15);
        Check(misses, "minutes_to_first_pet_max", Worst(record => record.FirstPetMinutes), atMost: 15);
        Check(misses, "minutes_to_first_tower_max", Worst(record => record.FirstTowerMinutes), atMost: 15);
        Check(misses, "first_grade_up_day_max", Worst(record => record.FirstGradeUpDay), atMost: 3);
        Check(misses, "first_promotion_day_max", Worst(record => record.FirstPromotionDay), atMost: 3);
        Check(misses, "longest_battle_s_max", Worst(record => record.LongestBattleSeconds), atMost: 600);
        Check(misses, "days_without_a_higher_wave_max", Worst(record => record.LongestStall), atMost: 2);
        // A seed with no entry for the last day counts as wave 0, which misses the target of 1.
        Check(misses, "wave_day_14_min", Worst(record => record.WaveByDay.GetValueOrDefault(Days), highest: false), atLeast: 1);
        Check(misses, "steps_not_taken", records.Sum(record => record.Problems.Count), atMost: 0);

        foreach (string miss in misses)
        {
            Console.Error.WriteLine($"missed: {miss}");
        }

        return misses.Count == 0 ? 0 : 1;
    }

    /// <summary>A new account, played for two weeks.</summary>
    private static CurveRecord Journey(int seed)
    {
        using var game = Player.New();
        game.Seed = seed;
        var player = new Regular(game).FirstBattle();
        for (int day = 1; day <= Days; day++)
        {
            player.PlayFor(MinutesADay);
            // The day is advanced only between days of play, 13 times for 14 days, so that the
            // record ends on the last day played.
            if (day < Days)
            {
                player.NextDay();
            }
        }

        return player.Record;
    }

    /// <summary>The first battle of a new player who lets the weapon stand.</summary>
    private static long IdleFirstBattle(int seed)
    {
        using var game = Player.New();
        game.Seed = seed;
        var battle = game.AtFirstBattle().WaitForPlay().Battle();
        // The score is read once the battle has ended. The limit of 900 seconds lies well above
        // the 600 allowed for the longest battle of a journey.
        game.WaitUntil(() => battle._isBattleEnd, seconds: 900);
        return battle._score;
    }

    private static void PrintSeed(int seed, CurveRecord record, long idle)
    {
        string Name(string figure) => $"seed_{seed}_{figure}";
        Program.Report(Name("first_battle_s"), record.FirstBattle.Seconds);
        Program.Report(Name("first_battle_score"), record.FirstBattle.Score);
        Program.Report(Name("first_battle_wave"), record.FirstBattle.Wave);
        Program.Report(Name("idle_first_battle_score"), idle);
        Program.Report(Name("first_battle_pays_level_up"), record.FirstBattlePaysLevel ? 1 : 0);
        // A milestone not reached is printed as NaN here, while the check over the seeds turns the
        // same null into infinity.
        Program.Report(Name("minutes_to_first_summon"), record.FirstSummonMinutes ?? double.NaN);
        Program.Report(Name("minutes_to_first_pet"), record.FirstPetMinutes ?? double.NaN);
        Program.Report(Name("minutes_to_first_tower"), record.FirstTowerMinutes ?? double.NaN);
        Program.Report(Name("first_grade_up_day"), record.FirstGradeUpDay ?? double.NaN);
        Program.Report(Name("first_promotion_day"), record.FirstPromotionDay ?? double.NaN);
        Program.Report(Name("longest_battle_s"), record.LongestBattleSeconds);
        foreach (var (day, wave) in record.WaveByDay)
        {
            Program.Report(Name($"wave_day_{day}"), wave);
        }

        foreach (var (day, league) in record.LeagueByDay)
        {
            Program.Report(Name($"league_day_{day}"), league);
        }

        foreach (var (day, level) in record.TeamLevelByDay)
        {
            Program.Report(Name($"team_level_day_{day}"), level);
        }

        Program.Report(Name("summons"), record.Summons);
        foreach (var (day, holdings) in record.Holdings)
        {
            // Holdings and problems are free text, so they go to the error stream and leave
            // standard output to the "name: value" lines.
            Console.Error.WriteLine($"seed {seed}, day {day}: {holdings}");
        }

        foreach (string problem in record.Problems)
        {
            Console.Error.WriteLine($"seed {seed}: {problem}");
        }
    }

    private static void Check(List<string> misses, string name, double value, double atLeast = double.NegativeInfinity, double atMost = double.PositiveInfinity)
    {
        Program.Report(name, value);

        // The test is negated rather than written as two opposite comparisons because NaN fails
        // any comparison: this way a NaN figure is a miss instead of slipping through. Both bounds
        // are inclusive, and one left out is infinite and excludes no number.
        if (!(value >= atLeast && value <= atMost))
        {
            // The message names one bound, the lower if it was given, otherwise the upper, which
            // suits callers that set just one of them.
            misses.Add(FormattableString.Invariant($"{name} is {value:0.###}, the target {(atLeast > double.NegativeInfinity ? $"at least {atLeast}" : $"at most {atMost}")}"));
        }
    }
}
