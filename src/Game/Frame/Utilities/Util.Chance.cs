namespace Tierwatch.Game;

// Random numbers, drawn with the host's dice.
public static partial class Util
{
    public static Dice Local => Host.Current.Dice;

    public static int Next() => Next(int.MaxValue);

    public static int Next(int maxValue) => Next(0, maxValue);

    /// <summary>From <paramref name="minValue"/> up to, but without, <paramref name="maxValue"/>.</summary>
    public static int Next(int minValue, int maxValue)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(minValue, maxValue);
        return Local.Range(minValue, maxValue);
    }

    /// <summary>Both ends included.</summary>
    public static long NextLong(long min, long max) => (long)(min + Math.Round(NextDecimal() * ((decimal)max - min)));

    public static decimal NextDecimal() => (decimal)Next() / int.MaxValue;

    /// <summary>The index of an entry drawn by weight; 0 when nothing can be drawn.</summary>
    public static int getRandomSeedValue(IReadOnlyList<int> dataList, Dice? dice = null)
    {
        int draw = (dice ?? Local).Range(0, dataList.Sum());
        for (int i = 0; i < dataList.Count; i++)
        {
            draw -= dataList[i];
            if (draw < 0)
            {
                return i;
            }
        }

        return 0;
    }
}
