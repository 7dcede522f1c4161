using System.Globalization;
using Tierwatch.Game;

namespace Tierwatch.Server;

/// <summary>
/// The events that the server runs, as its content file gives them. Each runs in a period counted from the current week
/// or month on the game clock (or day, for the gift of a day), which ends and starts again, so that every event is
/// always under way and its countdown is true; the times of a time-window step are of the day, every day.
/// </summary>
public sealed class EventCatalog
{
    public List<Banner> Banners { get; init; } = [];

    public List<Login> Logins { get; init; } = [];

    public List<TeamLevel> TeamLevels { get; init; } = [];

    public List<Access> Accesses { get; init; } = [];

    public List<RandomBox> RandomBoxes { get; init; } = [];

    public IEnumerable<Entry> All => [.. Banners, .. Logins, .. TeamLevels, .. Accesses, .. RandomBoxes];

    /// <summary>What one event has whatever its kind.</summary>
    public abstract class Entry
    {
        public int Idx { get; init; }

        public EventList.buttonType Button { get; init; }

        public int Order { get; init; }

        public int TabName { get; init; }

        public int Name { get; init; }

        /// <summary>The first moment of the period, as a table writes a date ("month+0 00:00").</summary>
        public required TableDate From { get; init; }

        /// <summary>The last minute of the period ("month+30 23:59"), which it holds to its last second.</summary>
        public required TableDate To { get; init; }

        public string Prefab { get; init; } = "";

        /// <summary>The name of its picture among the server's event pictures; none: the view shows its plate.</summary>
        public string Image { get; init; } = "";

        /// <summary>The mailbox row of the mails that carry the rewards.</summary>
        public int Mail { get; init; }

        public abstract EventList.eventType Kind { get; }

        public DateTime Start(DateTime now) => From.On(() => now);

        public DateTime End(DateTime now) => To.On(() => now).AddSeconds(59);

        /// <param name="server">The address under which the server serves the pictures.</param>
        public T Record<T>(DateTime now, Uri server)
            where T : EventList, new() => new()
            {
                _eventIdx = Idx,
                _isActive = true,
                _eventStartTime = Start(now),
                _eventEndTime = End(now),
                _eventType = (int)Kind,
                _buttonType = (int)Button,
                _prefabName = Prefab,
                _orderNumber = Order,
                _tabName = TabName,
                _name = Name,
                _imgUrl = EventPictures.Address(server, Image),
            };
    }

    public sealed record Reward(int Item, int Count);

    public sealed record Link(EventBanner.Data.linkType Type, string Value, int Label);

    public sealed class Banner : Entry
    {
        public override EventList.eventType Kind => EventList.eventType.banner;

        /// <summary>The start of the period that the banner shows; none: the start of its own.</summary>
        public TableDate? ShownFrom { get; init; }

        public List<Link> Links { get; init; } = [];
    }

    public sealed class Login : Entry
    {
        public override EventList.eventType Kind => EventList.eventType.login;

        public EventLogin.Data.EVENT_TYPE Type { get; init; } = EventLogin.Data.EVENT_TYPE.AccrueDay;

        /// <summary>The reward of day 1, 2 ...</summary>
        public List<Reward> Days { get; init; } = [];
    }

    public sealed record LevelReward(int Level, int Item, int Count);

    public sealed class TeamLevel : Entry
    {
        public override EventList.eventType Kind => EventList.eventType.teamLevel;

        public int LevelMin { get; init; }

        public int LevelMax { get; init; }

        public List<LevelReward> Rewards { get; init; } = [];
    }

    /// <summary>A time-window step has the times From and To; a stay-connected step the minutes to wait.</summary>
    public sealed record Step(int Id, int Item, int Count, string From = "", string To = "", int Minutes = 0)
    {
        public DateTime WindowStart(DateTime day) => day.Date + Time(From);

        public DateTime WindowEnd(DateTime day) => day.Date + Time(To);

        private static TimeSpan Time(string text) => TimeSpan.ParseExact(text, @"hh\:mm", CultureInfo.InvariantCulture);
    }

    public sealed class Access : Entry
    {
        /// <summary>Five steps, one after another, for a stay-connected event.</summary>
        public const int KeepSteps = 5;

        public bool Keep { get; init; }

        public List<Step> Steps { get; init; } = [];

        public override EventList.eventType Kind => Keep ? EventList.eventType.accessKeep : EventList.eventType.access;
    }

    public sealed record Prize(int Item, int Count, int Seed);

    public sealed record Box(
        int Id, EventRandomBox.Data.LIMITED_TYPE Limit, List<Reward> Prices, List<Prize> Contents,
        string Folder = "", string Atlas = "", string Image = "");

    public sealed class RandomBox : Entry
    {
        public override EventList.eventType Kind => EventList.eventType.randomBox;

        public List<Box> Boxes { get; init; } = [];
    }
}
