namespace Tierwatch.Game;

/// <summary>Puts the heroes of a pull in a random order, so that the best one is not always last.</summary>
public static class ShuffleData
{
    /// <summary>Shuffles in place, each order as likely as any other, with the dice of the game.</summary>
    public static void Shuffle<T>(IList<T> list)
    {
        var dice = Util.Local;
        for (int n = list.Count; n >= 2; n--)
        {
            int i = dice.Range(0, n);
            (list[i], list[n - 1]) = (list[n - 1], list[i]);
        }
    }
}
