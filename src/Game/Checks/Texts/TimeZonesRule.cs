namespace Tierwatch.Game;

/// <summary>Every language has a time zone, whose offset has its sign: the first character is never read as a digit.</summary>
public sealed class TimeZonesRule : TableRule
{
    protected override IEnumerable<Fault> Check(TableSet tables)
    {
        var zones = tables.Get<DesignStandardTime>();
        return
        [
            .. zones._data.Where(zone => zone._strUTCVariables.Trim() is not ("0" or ['+' or '-', ..]))
                .Select(zone => new Fault(zone.Source, $"the offset \"{zone._strUTCVariables}\" needs a sign")),
            .. SupportLanguage.All.Where(language => zones.GetData(language) == null)
                .Select(language => new Fault(EndOf(zones), $"no time zone for {language}")),
        ];
    }
}
