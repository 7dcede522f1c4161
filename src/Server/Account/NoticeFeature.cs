/*
 * Answers two client requests from JSON content loaded once, when the feature is constructed; each
 * reply is built afresh from it and reads no account state.
 */
namespace Tierwatch.Server;

/// <summary>What the operator tells every client: the ticker's notices and the server-side configuration.</summary>
public sealed class NoticeFeature(Realm realm) : Feature(realm)
{
    private readonly List<Notice> _notices = realm.Content<List<Notice>>("Notices.json");
    private readonly Dictionary<string, string> _config = realm.Content<Dictionary<string, string>>("ClientConfig.json");

    /// <summary>
    /// A null Days means daily, while an empty list matches no day. The window is the current date,
    /// midnight to midnight: at 15:00 on the 5th it runs from the 5th 00:00 to the 6th 00:00.
    /// </summary>
    public GetNoticeAck GetNotice(CommandContext c, GetNoticeReq req) => new()
    {
        _list =
        [
            .. _notices.Where(notice => notice.Days is null || notice.Days.Contains(c.Now.DayOfWeek)).Select(notice => new NoticeInfo
            {
                _idx = notice.Id,
                _strStartTime = Util.DateTimeToString(c.Now.Date),
                _strEndTime = Util.DateTimeToString(c.Now.Date.AddDays(1)),
                _msg = notice.Text.For(req),
            }),
        ],
    };

    /// <summary>
    /// Each pair goes out active with the latest possible end time, so no entry lapses by date.
    /// </summary>
    public GetDBGameConfigAck GetDBGameConfig(CommandContext c, GetDBGameConfigReq req) => new()
    {
        _list =
        [
            .. _config.Select(entry => new DBGameConfig.Data
            {
                _isActive = true,
                _endTime = DateTime.MaxValue,
                _type = DBGameConfig.eType.KEY_VALUE,
                _key = entry.Key,
                _rawValue = entry.Value,
            }),
        ],
    };

    private sealed record Notice(int Id, Translated Text, List<DayOfWeek>? Days = null);
}
