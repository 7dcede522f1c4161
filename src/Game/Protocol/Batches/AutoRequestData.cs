namespace Tierwatch.Game;

/// <summary>One scheduled command.</summary>
public sealed class AutoRequestData(Type command, AutoRequest.Config config)
{
    private double _reqTime = config._startDelaySeconds;
    private DateTime _lastReqTime = Util.GetCurrentTime();

    /// <summary>The sends that are left.</summary>
    public long _reqCount { get; private set; } = config._maxReqCount;

    private bool IsInActiveScene =>
        SceneDirector.GetCurScene()?.GetType().Name is { } scene
        && config._activeSceneList.DefaultIfEmpty(SceneName.Main)
            .Any(name => scene.Contains(name, StringComparison.OrdinalIgnoreCase));

    public void Process(float elapsed, Node workList)
    {
        _reqTime -= elapsed;
        DateTime now = Util.GetCurrentTime();
        bool isNewDay = config._isDaily && _lastReqTime.Date != now.Date;
        if (_reqCount > 0 && (isNewDay || (_reqTime <= 0 && IsInActiveScene)))
        {
            _reqCount--;
            _reqTime = Math.Max(config._intervalSeconds, AutoRequest._updateInterval);
            _lastReqTime = now;
            workList.Add((WWWData)Activator.CreateInstance(command)!).Req();
        }
    }
}
