/*
 * Builds the record of one typed analytics event and flattens it into parameters. GetFormat
 * decides whether the event is recorded at all and fills in the device, user and category; val1 to
 * val5 are left for the caller to set. GetParam then lists the fields under fixed names, passing
 * the five values through Clean. Values must therefore be set before GetParam is called.
 */
using System.Globalization;
using System.Text;

namespace Tierwatch.Game;

/// <summary>One typed event: thirteen fixed parameters, for the typed events' service alone.</summary>
public sealed class AnalyticsFormat
{
    /// <summary>
    /// The name of the event's eType; GetParam does not include it among the parameters.
    /// </summary>
    public string Category = "0";
    public DefaultInformation default_Info = new();
    public GameInformation game_Info = new();
    /// <summary>
    /// The five free values go out as "0" when left unset. They must not be null, because Clean
    /// reads their length.
    /// </summary>
    public string val1 = "0";
    public string val2 = "0";
    public string val3 = "0";
    public string val4 = "0";
    public string val5 = "0";

    /// <summary>The categories, which are also the names sent.</summary>
    public enum eType
    {
        None = 0,
        login = 1,
        login_new = 2,
        shop = 4,
        shop_item = 5,
        battle = 6,
        gacha = 7,
        missionReward = 8,
        AchievementReward = 9,
        eventListReward = 10,
        schedule = 11,
        schedule_1 = 12,
        schedule_2 = 13,
        Size = 14,
    }

    /// <summary>A filled record, or null when the type is on the skip list or the account is privileged.</summary>
    public static AnalyticsFormat? GetFormat(int logType, long actionCount)
    {
        // Pieces are compared as they stand: " 9" is not 9.
        string skip = Config.GetEnvironmentConfig("ANALYTICS_SKIP_LIST");
        // The type is compared as text with whole pieces of the list: "5,12" skips shop_item and
        // schedule_1, but not login, whose number is 1.
        string type = logType.ToString(CultureInfo.InvariantCulture);
        if (skip.Split(',', StringSplitOptions.RemoveEmptyEntries).Contains(type)
            || WebConnector.Instance._accountPermission > accountPermission.eType.ACCOUNT_USER)
        {
            // Callers must expect null and send nothing then. Accounts ranked above ACCOUNT_USER
            // end here whatever the list says.
            return null;
        }

        // A fixed culture keeps the calendar and the time separator of the dates the same whatever
        // language the device uses.
        var en = CultureInfo.GetCultureInfo("en-US");
        CUser user = Global.Instance._User;
        // An action count of 0 or less is recorded as 1, while 7 stays 7. EventTime holds only the
        // day, whereas CreateTime goes down to the second.
        return new AnalyticsFormat
        {
            Category = ((eType)logType).ToString(),
            default_Info = new DefaultInformation
            {
                Count = Math.Max(1, actionCount),
                EventTime = Util.GetCurrentTime().ToString("yyyy-MM-dd", en),
                Language = Option.GetLanguage().ToString(),
                UDID = DeviceInfo.Id,
                Store = ePlatform.aos.ToString(),
            },
            game_Info = new GameInformation
            {
                UserId = user._id,
                CreateTime = user._createTime.ToString("yyyy-MM-dd HH:mm:ss", en),
                level = user.GetTeamLevel()._teamLevel,
            },
        };
    }

    /// <summary>Backslashes go; tabs, line ends and form feeds become their letters.</summary>
    public static string Clean(string value)
    {
        // The starting capacity suffices, since each character yields one character or none.
        var text = new StringBuilder(value.Length);
        // A tab between a and b gives "atb". A real line feed and a typed backslash followed by n
        // both end as "n", so the two can't be told apart afterwards.
        foreach (char c in value)
        {
            switch (c)
            {
                case '\\':
                    break;
                case '\t':
                    text.Append('t');
                    break;
                case '\n':
                    text.Append('n');
                    break;
                case '\r':
                    text.Append('r');
                    break;
                case '\f':
                    text.Append('f');
                    break;
                default:
                    text.Append(c);
                    break;
            }
        }

        return text.ToString();
    }

    /// <summary>
    /// Only the five values are cleaned; the other fields go out as they stand.
    /// </summary>
    public ServiceParameter[] GetParam() =>
    [
        ServiceParameter.Of("Count", default_Info.Count),
        ServiceParameter.Of("EventTime", default_Info.EventTime),
        ServiceParameter.Of("Language", default_Info.Language),
        ServiceParameter.Of("Store", default_Info.Store),
        ServiceParameter.Of("UDID", default_Info.UDID),
        ServiceParameter.Of("UserId", game_Info.UserId),
        ServiceParameter.Of("CreateTime", game_Info.CreateTime),
        ServiceParameter.Of("level", game_Info.level),
        ServiceParameter.Of("Val1", Clean(val1)),
        ServiceParameter.Of("Val2", Clean(val2)),
        ServiceParameter.Of("Val3", Clean(val3)),
        ServiceParameter.Of("Val4", Clean(val4)),
        ServiceParameter.Of("Val5", Clean(val5)),
    ];

    public sealed class DefaultInformation
    {
        public string EventTime = "0";
        public string Language = "0";
        public string Store = "0";
        /// <summary>
        /// Starts at 0, but GetFormat sets at least 1.
        /// </summary>
        public long Count;
        public string UDID = "0";
    }

    public sealed class GameInformation
    {
        public int UserId;
        public string CreateTime = "0";
        public int level;
    }
}
