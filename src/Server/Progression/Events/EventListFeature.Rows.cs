/*
 * Maps the catalogue's events to the row objects of the game, with one method for each kind of
 * event. The methods keep no state: periods come from Entry.Start and Entry.End, worked out from
 * the now passed in. Rows and the event's Record need the same now for their periods to agree.
 */
using Tierwatch.Game;
using static Tierwatch.Server.EventCatalog;

namespace Tierwatch.Server;

/// <summary>The rows that describe each running event to the game: its banner, days, goals, steps and boxes.</summary>
public sealed partial class EventListFeature
{
    /// <summary>
    /// Days are numbered by list position, so the first reward is day 1. The checked cast throws at
    /// a 256th reward instead of wrapping round to day 0.
    /// </summary>
    public static EventLogin.Data LoginRow(Login login, DateTime now) => new()
    {
        _eventIdx = login.Idx,
        _idx = login.Idx,
        _startTime = login.Start(now),
        _endTime = login.End(now),
        _allEndTime = login.End(now),
        _type = (int)login.Type,
        _eventDay = login.Days.Count,
        _rewardData = [.. login.Days.Select((reward, i) => new EventLogin.Data.LoginEventDataNew
        {
            _day = checked((byte)(i + 1)),
            _rewardType = reward.Item,
            _rewardValue = reward.Count,
            _mailId = login.Mail,
        })],
    };

    /// <summary>
    /// Steps of a stay-connected event share the event's whole period. Other steps get their own
    /// window on the date of now: "12:00" to "14:00" becomes today from 12:00 to 14:00. Those need
    /// both times as hh:mm, since parsing an empty text throws.
    /// </summary>
    public static List<EventAccess.Data> StepRows(Access access, DateTime now) =>
    [
        .. access.Steps.Select(step => new EventAccess.Data
        {
            _eventIdx = access.Idx,
            _idx = step.Id,
            _startTime = access.Keep ? access.Start(now) : step.WindowStart(now),
            _endTime = access.Keep ? access.End(now) : step.WindowEnd(now),
            _itemId = step.Item,
            _itemValue = step.Count,
            _value1 = step.Minutes,
            _mailboxId = access.Mail,
        }),
    ];

    /// <summary>
    /// The event's number fills both _eventIdx and _eventGroupId, while _idx is the box's own.
    /// </summary>
    public static List<EventRandomBox.Data> BoxRows(RandomBox boxes) =>
    [
        .. boxes.Boxes.Select(box => new EventRandomBox.Data
        {
            _eventIdx = boxes.Idx,
            _idx = box.Id,
            _eventGroupId = boxes.Idx,
            _limitedType = (int)box.Limit,
            _mailId = boxes.Mail,
            _boxFolder = box.Folder,
            _boxAtlas = box.Atlas,
            _boxImage = box.Image,
            _needItemTypeList = [.. box.Prices.Select(price => new EventRandomBox.Data.needItemType { _itemId = price.Item, _itemCount = price.Count })],
            _itemTypeList = [.. box.Contents.Select(prize => new EventRandomBox.Data.gachaItem { _itemId = prize.Item, _itemCount = prize.Count, _seed = prize.Seed })],
        }),
    ];

    /// <summary>
    /// The cast to int makes the link type travel as a number in text form.
    /// </summary>
    private static EventBanner.Data BannerRow(Banner banner, DateTime now) => new()
    {
        _eventIdx = banner.Idx,
        _idx = banner.Idx,
        _bannerStartTime = banner.ShownFrom?.On(() => now) ?? banner.Start(now),
        _buttonList =
        [
            .. banner.Links.Select(link => new EventBanner.Data.buttonData
            {
                _linkType = Util.Format("{0}", (int)link.Type),
                _linkValue = link.Value,
                _buttonLangId = link.Label,
            }),
        ],
    };

    /// <summary>
    /// Joining stays open until the event ends, and each reward uses the event's one mail row.
    /// </summary>
    private static EventTeamLevel.Data LadderRow(TeamLevel ladder, DateTime now) => new()
    {
        _eventIdx = ladder.Idx,
        _idx = ladder.Idx,
        _startTime = ladder.Start(now),
        _endTime = ladder.End(now),
        _joinEndTime = ladder.End(now),
        _levelMin = ladder.LevelMin,
        _levelMax = ladder.LevelMax,
        _rewardList = [.. ladder.Rewards.Select(reward => new EventTeamLevel.Data.rewardData
        {
            _rewardLevel = reward.Level,
            _rewardType = reward.Item,
            _rewardValue = reward.Count,
            _mailId = ladder.Mail,
        })],
    };
}
