/*
 * Tests for millions before thousands, because a million would also pass the thousand test; 1,500
 * becomes 1.50k, and negative values print whole.
 */
namespace Tierwatch.Game;

/// <summary>Writes large numbers short: 999, 1.50k, 2.00m.</summary>
public static class CompactNumber
{
    private const float Thousand = 1_000;
    private const float Million = 1_000_000;

    public static string Format(float value) => value switch
    {
        >= Million => Util.Format("{0:F2}m", value / Million),
        >= Thousand => Util.Format("{0:F2}k", value / Thousand),
        _ => Util.Format("{0:N0}", value),
    };
}
