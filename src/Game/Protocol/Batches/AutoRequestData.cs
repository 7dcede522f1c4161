/*
 * Decides when one scheduled command is due and sends a fresh copy of it. OnWake takes the count
 * and the first delay from the config, which must be set by then, and Process counts down by the
 * seconds it is given.
 */
using System.Reflection;

namespace Tierwatch.Game;

/// <summary>One scheduled command: its template, its config and its count of sends.</summary>
public sealed class AutoRequestData : Component
{
    /// <summary>The command that each send copies.</summary>
    public WWWData _www = null!;

    public AutoRequest.Config _config = new();

    private double _reqTime;
    private DateTime _lastReqTime;

    /// <summary>The sends that are left.</summary>
    public long _reqCount { get; private set; }

    /// <summary>
    /// A part of the scene's type name is enough, in any case: "main" matches MainScene. Without a
    /// current scene the answer is false.
    /// </summary>
    private bool IsInActiveScene =>
        SceneDirector.GetCurScene()?.GetType().Name is { } scene
        && _config._activeSceneList.Any(name => scene.Contains(name, StringComparison.OrdinalIgnoreCase));

    public void Process(float elapsed, Node workList)
    {
        _reqTime -= elapsed;
        DateTime now = Util.GetCurrentTime();
        bool isNewDay = _config._isDaily && _lastReqTime.DayOfYear != now.DayOfYear;
        // A new day skips both the wait and the scene check, but not the count.
        if (_reqCount > 0 && (isNewDay || (_reqTime <= 0 && IsInActiveScene)))
        {
            _reqCount--;
            // Time overrun is dropped: at -3 with an interval of 300, the next wait is 300, not
            // 297.
            _reqTime = _config._intervalSeconds;
            _lastReqTime = now;
            Copy(workList).Req();
        }
    }

    protected override void OnWake()
    {
        _reqCount = _config._maxReqCount;
        _reqTime = _config._startDelaySeconds;
        _lastReqTime = Util.GetCurrentTime();
    }

    private WWWData Copy(Node workList)
    {
        var type = _www.GetType();
        var copy = (WWWData)Activator.CreateInstance(type)!;
        // Only public fields are carried over, and objects in them are shared with the template,
        // not cloned.
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            field.SetValue(copy, field.GetValue(_www));
        }

        return workList.Add(copy);
    }
}
