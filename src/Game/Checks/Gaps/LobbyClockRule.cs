namespace Tierwatch.Game;

/// <summary>
/// The lobby reads the league's tally window as two whole numbers of minutes after the daily reset; any other text
/// silently means that there is no window at all.
/// </summary>
public sealed class LobbyClockRule : TableRule
{
    private const string AdjustKey = "rankAdjustTime";

    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var config = tables.Get<DesignGameConfig>();
        if (config.GetData(AdjustKey) is not { } row)
        {
            yield break;
        }

        var parts = row._value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        var minutes = parts.Select(part => int.TryParse(part, Util.Culture, out int value) ? value : (int?)null).ToList();
        if (minutes is not [int start, int end] || start < 0 || end < start)
        {
            yield return new(row.Source, $"{AdjustKey} needs two whole numbers of minutes, the first not after the second");
        }
    }
}
