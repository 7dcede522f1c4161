/*
 * Turns times of the game clock into the local time of a language and words them, alone or as a
 * period. Each record works out its offset in minutes in its own CalcData, and Local relies on
 * that number, which is 0 until then. The table's CalcData also collects the languages whose rows
 * set the interstitial filter. A language without a row gives an empty string.
 */
namespace Tierwatch.Game;

/// <summary>The time zone in which each language sees the times of the game clock.</summary>
public sealed class DesignStandardTime()
    : KeyedTable<SupportLanguage.Language, DesignStandardTime.Data>(row => new(row), record => record._language)
{
    public readonly List<SupportLanguage.Language> _interstitialFilters = [];

    public string GetStandardTime(SupportLanguage.Language language, DateTime timeUTC9, bool writeUTC) =>
        GetData(language)?.GetTime(timeUTC9, writeUTC) ?? "";

    public string GetStandardTime(SupportLanguage.Language language, DateTime startTimeUTC9, DateTime endTimeUTC9, bool writeUTC) =>
        GetData(language)?.GetTime(startTimeUTC9, endTimeUTC9, writeUTC) ?? "";

    public override void CalcData()
    {
        foreach (var record in _data)
        {
            Tables.Log($"DesignStandardTime.CalcData {record._id} - 1");
            // The Contains test keeps a language from being listed twice, also when CalcData runs
            // again without a clear.
            if (record._interstitialFilter && !_interstitialFilters.Contains(record._language))
            {
                Tables.Log($"DesignStandardTime.CalcData {record._id} - 2");
                _interstitialFilters.Add(record._language);
            }
        }

        base.CalcData();
    }

    protected override void ClearIndexes() => _interstitialFilters.Clear();

    public sealed class Data(RowReader row) : IdRow(row, "id")
    {
        /// <summary>
        /// TryParse ignores case and also accepts digits, so "9" would pass as a value that the
        /// enum lacks. IsDefined turns it away, and the row fails with an error.
        /// </summary>
        public readonly SupportLanguage.Language _language =
            Enum.TryParse(row.Text("language"), ignoreCase: true, out SupportLanguage.Language language) && Enum.IsDefined(language)
                ? language
                : throw row.Source.Error($"unknown language \"{row.Text("language")}\"");

        public readonly string _strUTCVariables = row.Text("utc");
        public readonly bool _interstitialFilter = row.Flag("interstitialFilter");

        public int _addMinutes { get; private set; }

        public override void CalcData() => _addMinutes = CalcAddMinutesFromUTCVariables();

        public int CalcAddMinutesFromUTCVariables()
        {
            var offset = _strUTCVariables.Trim();
            if (offset == "0")
            {
                return 0;
            }

            // A lone "0" has already returned, so what remains needs a sign and at least one
            // digit.
            if (offset.Length < 2)
            {
                throw Source.Error($"_strUTCVariables.Length <= 1 ( id:{_id} )");
            }

            // The first character is cut off as the sign, so the text must carry one. "+5:30"
            // leaves 5 and 30, which makes 330 minutes, and "+9" has no second piece and makes
            // 540.
            var pieces = offset[1..].Split(':', 2);
            var minutes = Util.ParseInt(pieces[0]) * 60 + (pieces.Length > 1 ? Util.ParseInt(pieces[1]) : 0);
            // The sign applies to hours and minutes together: "-3:30" is -210, not -150.
            return offset.Contains('-') ? -minutes : minutes;
        }

        public string GetTime(DateTime timeUtC9, bool writeUTC) => $"{Local(timeUtC9)} {ZoneMark(writeUTC)}";

        public string GetTime(DateTime startTimeUTC9, DateTime endTimeUTC9, bool writeUTC) =>
            Tables.String(TextId.PeriodPattern, Local(startTimeUTC9), Local(endTimeUTC9), ZoneMark(writeUTC));

        /// <summary>
        /// The offset is shown as the table writes it, as in "(UTC+5:30)", and a zero offset gives
        /// plain "(UTC)".
        /// </summary>
        private string ZoneMark(bool writeUTC) => writeUTC ? $"(UTC{(_addMinutes == 0 ? "" : _strUTCVariables)})" : "";

        /// <summary>
        /// Takes the game clock's offset off and puts the zone's on. With a game clock at UTC+9,
        /// 12:00 becomes 08:30 for "+5:30".
        /// </summary>
        private string Local(DateTime time)
        {
            // Open-ended periods hold the earliest and the latest date, which cannot be shifted any further.
            var ticks = time.Ticks + (TimeSpan.FromMinutes(_addMinutes) - GameClock.Offset).Ticks;
            // DateTime throws for ticks outside this range, so the latest date shifted forward
            // stays the latest date.
            var local = new DateTime(Math.Clamp(ticks, 0, DateTime.MaxValue.Ticks));
            return Util.DateTimeToString(local, Tables.String(TextId.DateTimePattern));
        }
    }
}
