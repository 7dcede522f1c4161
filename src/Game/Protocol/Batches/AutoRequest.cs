namespace Tierwatch.Game;

/// <summary>Sends scheduled commands again and again.</summary>
public sealed class AutoRequest : Component
{
    public const float _updateInterval = 5;

    private readonly Dictionary<string, AutoRequestData> _reqList = [];
    private float _time = _updateInterval;

    public static AutoRequest Instance => Host.Current.Service<AutoRequest>();

    /// <summary>Schedules a command class, unless it is scheduled already.</summary>
    public static void Add(Type type, Config? config = null) =>
        Instance._reqList.TryAdd(type.Name, new AutoRequestData(type, config ?? new Config()));

    /// <summary>Removes every entry, or only those that have no sends left.</summary>
    public void CleanUp(bool checkCount)
    {
        foreach (var (name, entry) in _reqList)
        {
            if (!checkCount || entry._reqCount <= 0)
            {
                _reqList.Remove(name);
            }
        }
    }

    protected override void OnUpdate()
    {
        if (_reqList.Count == 0 || (_time += Host.Clock.Delta) < _updateInterval)
        {
            return;
        }

        CleanUp(checkCount: true);
        foreach (AutoRequestData entry in _reqList.Values)
        {
            entry.Process(_time, Node);
        }

        _time = 0;
    }

    /// <summary>When and where a scheduled command is sent.</summary>
    public sealed class Config
    {
        public long _maxReqCount = long.MaxValue;

        /// <summary>Also sent as soon as the day has changed, whatever the scene.</summary>
        public bool _isDaily = true;
        public float _startDelaySeconds;
        public float _intervalSeconds = 300;
        public List<string> _activeSceneList = [SceneName.Main];
    }
}
