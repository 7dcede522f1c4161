namespace Tierwatch.Game;

/// <summary>
/// Sends scheduled commands again and again. Each scheduled command keeps a template under "PivotList", and each send
/// is a copy of it under "WorkList", which ends with its exchange.
/// </summary>
public sealed class AutoRequest : Component
{
    public const float _updateInterval = 5;

    private readonly Dictionary<string, AutoRequestData> _reqList = [];
    private float _time = _updateInterval;

    public static AutoRequest Instance => Host.Current.Service<AutoRequest>();

    /// <summary>The templates of the scheduled commands.</summary>
    public Node PivotList => Node.Find("PivotList") ?? Node.AddChild("PivotList");

    /// <summary>The copies being sent.</summary>
    public Node WorkList => Node.Find("WorkList") ?? Node.AddChild("WorkList");

    /// <summary>Schedules a command class, unless it is scheduled already.</summary>
    public static void Add(Type type, Config? config = null)
    {
        var scheduler = Instance;
        if (scheduler._reqList.ContainsKey(type.Name))
        {
            return;
        }

        config ??= new Config();
        config._activeSceneList = config._activeSceneList is { Count: > 0 } scenes ? scenes : [SceneName.Main];
        config._intervalSeconds = Math.Max(config._intervalSeconds, _updateInterval);
        var www = scheduler.PivotList.Add((WWWData)Activator.CreateInstance(type)!);
        scheduler._reqList[type.Name] = scheduler.Node.Add(new AutoRequestData { _www = www, _config = config });
    }

    /// <summary>Removes every entry, or only those that have no sends left.</summary>
    public void CleanUp(bool checkCount)
    {
        foreach (var (name, entry) in _reqList)
        {
            if (!checkCount || entry._reqCount <= 0)
            {
                entry._www.Remove();
                entry.Remove();
                _reqList.Remove(name);
            }
        }
    }

    protected override void OnWake()
    {
        _ = PivotList;
        _ = WorkList;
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
            entry.Process(_time, WorkList);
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
