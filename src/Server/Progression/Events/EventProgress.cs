namespace Tierwatch.Server;

/// <summary>An account's state of each event, by event index. Banners have none.</summary>
public sealed class EventProgress
{
    public Dictionary<int, LoginRun> Logins = [];
    public Dictionary<int, LadderRun> Ladders = [];

    /// <summary>The latest claim of each step of an access event.</summary>
    public Dictionary<int, Dictionary<int, DateTime>> Steps = [];

    /// <summary>The latest purchase of each box of a random box event.</summary>
    public Dictionary<int, Dictionary<int, DateTime>> Boxes = [];

    public sealed class LoginRun
    {
        public DateTime Start;
        public int Reached;
        public DateTime Counted;
        public List<int> Claimed = [];
    }

    public sealed class LadderRun
    {
        public DateTime Start;
        public int StartLevel;
        public DateTime Progress;

        /// <summary>Positions of the claimed rows.</summary>
        public List<int> Claimed = [];
    }
}
