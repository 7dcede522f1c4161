/*
 * Works out whether each box of a random box event can still be bought, when it comes back on
 * sale, and whether the event deserves a new mark. IsSoldOut compares the player's latest purchase
 * of a box with the present time under the box's limit, and GetResetTime gives the matching end of
 * that limit. CheckNew combines the sold-out test with a stored per-day key, which SetRead writes
 * when the player opens the event.
 */
namespace Tierwatch.Game;

/// <summary>Boxes bought with items, each holding one of a few rewards, within a purchase limit.</summary>
public sealed class EventRandomBox : EventList
{
    public EventRandomBoxUserData? User => _userData as EventRandomBoxUserData;

    public List<Data> Rows => [.. _dataList.OfType<Data>()];

    public override bool CheckNew() => IsNew(() =>
    {
        DateTime now = Util.GetCurrentTime();
        // Reached only once the event has been read. With no rows All is true, so an event without
        // boxes raises no mark here.
        return !Rows.All(box => box.IsSoldOut(User, now)) && Option.GetText(TodayKey()) == "";
    });

    /// <summary>Also marks the day, since the boxes are new again every day.</summary>
    public override void SetRead()
    {
        // Stored before the base call, because that call ends by asking for the marks to be
        // updated and CheckNew reads this key.
        Option.SetText(TodayKey(), "1");
        base.SetRead();
    }

    private string TodayKey()
    {
        DateTime today = Util.GetCurrentDay();
        return Util.Format("{0}_{1}{2}{3}", ReadKey(), today.Year, today.Month, today.Day);
    }

    public sealed class Data : EventListData
    {
        public int _idx;
        public int _eventGroupId;
        public int _limitedType;
        public int _mailId;
        public string _boxFolder = "";
        public string _boxAtlas = "";
        public string _boxImage = "";
        public List<needItemType> _needItemTypeList = [];
        public List<gachaItem> _itemTypeList = [];

        /// <summary>
        /// Decides how long a purchase blocks the box. A number not listed here blocks it for good,
        /// as Account does, but GetResetTime then answers null instead of a date a hundred years
        /// ahead.
        /// </summary>
        public enum LIMITED_TYPE
        {
            Account = 0,
            Dailiy = 1,
            Weekly = 2,
            Monthly = 3,
            Unlimited = 99,
            Size = 100,
        }

        /// <summary>The box's own picture; none when the server names nothing, or something outside the game's art.</summary>
        public SpriteData Picture => new[] { _boxFolder, _boxAtlas, _boxImage }.All(IsSafeName)
            ? new() { _folder = _boxFolder, _atlas = _boxAtlas, _image = _boxImage }
            : new();

        public bool IsSoldOut(EventRandomBoxUserData? userData) => IsSoldOut(userData, Util.GetCurrentTime());

        /// <summary>The latest purchase still counts against the box's limit.</summary>
        public bool IsSoldOut(EventRandomBoxUserData? userData, DateTime now)
        {
            // A box never bought is on sale under every limit.
            if (userData?._list.Find(reward => reward._boxId == _idx) is not { } bought)
            {
                return false;
            }

            DateTime t = bought._buyTime;
            // The monthly rule compares months, not days: for a purchase on 31 January
            // AddMonths(1) stops at the end of February, so the month compared is February and not
            // March.
            return (LIMITED_TYPE)_limitedType switch
            {
                LIMITED_TYPE.Dailiy => t.Date >= now.Date,
                LIMITED_TYPE.Weekly => Util.getweekofyear(t) == Util.getweekofyear(now),
                LIMITED_TYPE.Monthly => Util.getyearmonth(now) < Util.getyearmonth(t.AddMonths(1)),
                LIMITED_TYPE.Unlimited => false,
                _ => true,
            };
        }

        /// <summary>When the box is on sale again after a purchase now.</summary>
        public DateTime? GetResetTime(DateTime now) => (LIMITED_TYPE)_limitedType switch
        {
            LIMITED_TYPE.Account or LIMITED_TYPE.Unlimited => now.AddYears(100),
            LIMITED_TYPE.Dailiy => now.Date.AddDays(1),
            LIMITED_TYPE.Weekly => NextWeek(now),
            LIMITED_TYPE.Monthly => new DateTime(now.Year, now.Month, 1).AddMonths(1),
            _ => null,
        };

        private static DateTime NextWeek(DateTime now)
        {
            // Walks forward from tomorrow's midnight to the first day with another week number,
            // asking the same function as the weekly rule of IsSoldOut so that both agree on where
            // a week ends.
            DateTime day = now.Date.AddDays(1);
            while (Util.getweekofyear(day) == Util.getweekofyear(now))
            {
                day = day.AddDays(1);
            }

            return day;
        }

        public sealed class needItemType
        {
            public int _itemId;
            public int _itemCount;
        }

        public sealed class gachaItem
        {
            public int _itemId;
            public int _itemCount;
            public int _seed;
        }
    }
}
