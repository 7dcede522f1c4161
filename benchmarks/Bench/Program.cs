/*
 * Chooses one measurement from the command line and turns its outcome into an exit code. Main
 * matches the whole argument list, so both the number of arguments and their values select the
 * case, and no arguments run the full set of frame figures. Some forms are meant for child
 * processes that the bench starts from its own assembly. The measurements print through the two
 * Report methods, in the invariant culture, so that the figures read the same on any machine.
 */
namespace Tierwatch.Bench;

/// <summary>Measures the game as it runs in a real window, and prints each figure as a line "name: value".</summary>
internal static class Program
{
    private static int Main(string[] args)
    {
        try
        {
            switch (args)
            {
                case []:
                    FrameFigures.Run();
                    return 0;
                case [FrameFigures.ScalingCommand]:
                    FrameFigures.RunScaling();
                    return 0;
                case [FrameFigures.PopupCommand]:
                    FrameFigures.RunPopup();
                    return 0;
                // The curve supplies its own exit code, so a missed target makes the process fail.
                case ["curve"]:
                    return Curve.Run();
                case ["soak"]:
                    Soak.Run(actions: 100_000);
                    return 0;
                case ["soak", var actions]:
                    Soak.Run(int.Parse(actions, System.Globalization.CultureInfo.InvariantCulture));
                    return 0;
                // A part that Soak does not list fails this guard and falls through to the usage
                // text and exit code 2.
                case ["soak", var actions, var part] when Soak.Parts.Contains(part):
                    Soak.Run(int.Parse(actions, System.Globalization.CultureInfo.InvariantCulture), part);
                    return 0;
                case [Allocations.Command]:
                    Allocations.Run();
                    return 0;
                case [FrameFigures.BattleCommand]:
                    FrameFigures.RunBattle();
                    return 0;
                // FrameFigures starts this form as a process of its own and reads the last line it
                // prints as the peak.
                case [FrameFigures.PeakCommand]:
                    FrameFigures.RunPeak();
                    return 0;
                case [Launch.Command]:
                    FrameFigures.RunLaunch();
                    return 0;
                // Launch.Measure starts this form, so the order of the arguments here must match
                // the order in which it adds them.
                case [Launch.Command, var data, var server, var serverNow]:
                    Launch.RunChild(data, new Uri(server), DateTimeOffset.Parse(serverNow, System.Globalization.CultureInfo.InvariantCulture));
                    return 0;
                default:
                    Console.Error.WriteLine($"Usage: bench [soak [ACTIONS [{string.Join(" | ", Soak.Parts)}]] | curve | {FrameFigures.ScalingCommand} | {FrameFigures.BattleCommand} | {FrameFigures.PopupCommand}]");
                    return 2;
            }
        }
        catch (Desktop.LaunchException problem)
        {
            Console.Error.WriteLine(problem.Message);
            return 1;
        }
    }

    /// <summary>Prints a figure in the form that the figures are read in.</summary>
    public static void Report(string name, double value) =>
        Console.WriteLine(FormattableString.Invariant($"{name}: {value:0.###}"));

    /// <summary>Prints the median of a figure's rounds, and after it their range.</summary>
    public static void Report(string name, IEnumerable<double> rounds)
    {
        // At least one round is needed, as the first and last are indexed. With three rounds the
        // median is index 1; an even number takes the upper of the middle two.
        var sorted = rounds.Order().ToArray();
        Console.WriteLine(FormattableString.Invariant(
            $"{name}: {sorted[sorted.Length / 2]:0.###}  (rounds {sorted.Length}, from {sorted[0]:0.###} to {sorted[^1]:0.###})"));
    }
}
