using System.Diagnostics;

namespace Tierwatch.Bench;

/// <summary>The times of a run of frames, in milliseconds.</summary>
internal sealed class Sample(double[] milliseconds)
{
    public double Median => Percentile(50);

    public double Worst => milliseconds.Max();

    /// <summary>Times each of a number of frames, after a few that are not counted.</summary>
    public static Sample Of(int frames, Action frame, int warmUp = 30)
    {
        for (int i = 0; i < warmUp; i++)
        {
            frame();
        }

        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            long start = Stopwatch.GetTimestamp();
            frame();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }

        return new Sample(times);
    }

    public double Percentile(double percent)
    {
        var sorted = milliseconds.Order().ToArray();
        return sorted[(int)Math.Min(sorted.Length - 1, Math.Ceiling(percent / 100 * sorted.Length) - 1)];
    }
}
