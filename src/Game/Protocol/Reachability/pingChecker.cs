/*
 * Keeps a sliding window of ping results and turns it into one level, which CheckNet.StartPing
 * reads to pass without a ping of its own. OnUpdate starts a Sample when the current interval has
 * run out, Record stores the outcome, and the resulting level selects the next interval. Nothing
 * is sampled until init has set the active flag, an address and a positive interval.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Samples the ping address in the background; while its recent results are good, checks need no ping.</summary>
public sealed class pingChecker : Component
{
    private readonly Queue<bool> _resultQueue = [];
    private bool _isActive;
    private string _addr = "";
    private int _badCount;
    private int _queueCount;
    private int _activeSeconds;
    private int _gElapseSeconds;
    private int _bElapseSeconds;
    private int _failures;
    private DateTime _lastTime;

    public enum eLevel
    {
        bad,
        good,
    }

    /// <summary>Takes the arguments of <see cref="init"/> as one comma-separated text. A malformed one changes nothing.</summary>
    public void Configure(string setting)
    {
        // Seven parts are needed and further ones are ignored: "1,addr,5,30,10,4,2" means a
        // 5-second limit, samples every 30 seconds while good and every 10 while bad, a window of
        // 4, and bad from 2 failures.
        if (setting.Split(',', StringSplitOptions.RemoveEmptyEntries) is [var active, var addr, .. var rest]
            && Number(active) is { } isActive
            && Array.ConvertAll(rest, Number) is [{ } slow, { } good, { } bad, { } window, { } badCount, ..])
        {
            init(isActive != 0, addr, slow, good, bad, window, badCount);
        }

        static int? Number(string text) => int.TryParse(text, CultureInfo.InvariantCulture, out int number) ? number : null;
    }

    public void init(
        bool isActive, string addr, int activeSeconds, int gElapseSeconds, int bElapseSeconds, int queueCount, int badCount)
    {
        (_isActive, _addr, _activeSeconds) = (isActive, addr, activeSeconds);
        (_gElapseSeconds, _bElapseSeconds) = (gElapseSeconds, bElapseSeconds);
        (_queueCount, _badCount) = (queueCount, badCount);
    }

    /// <summary>
    /// The level stays bad until the window is full. With a window of 4 and a _badCount of 2, one
    /// failure among four results is still good.
    /// </summary>
    public eLevel GetLevel() => _isActive && _resultQueue.Count >= _queueCount && _failures < _badCount ? eLevel.good : eLevel.bad;

    public int GetElapseSeconds() => GetLevel() == eLevel.good ? _gElapseSeconds : _bElapseSeconds;

    protected override void OnUpdate()
    {
        if (_isActive && _addr.Length > 0 && GetElapseSeconds() is > 0 and var interval && SecondsSince(_lastTime) > interval)
        {
            // Set before the ping starts, so the interval runs from start to start and a pending
            // ping does not launch another on the next frame.
            _lastTime = Util.GetCurrentTime();
            Run(Sample(_lastTime));
        }
    }

    private static double SecondsSince(DateTime time) => (Util.GetCurrentTime() - time).TotalSeconds;

    private IEnumerator<Wait> Sample(DateTime reqTime)
    {
        Task<HttpResult> ping = Host.Http.Get(_addr);
        yield return ping;

        double seconds = SecondsSince(reqTime);
        // An answer that took too long counts as a failure, even if the ping itself succeeded.
        if (seconds >= _activeSeconds)
        {
            Log.Normal(Util.Format("www Request TotalSeconds >= _activeSeconds - {0}, {1}", seconds, _addr));
            Record(false);
        }
        else
        {
            CheckNet.LogPing(_addr, ping.Result);
            Record(ping.Result.Ok);
        }
    }

    private void Record(bool succeeded)
    {
        if (_resultQueue.Count >= _queueCount)
        {
            _resultQueue.TryDequeue(out _);
        }

        _resultQueue.Enqueue(succeeded);
        _failures = _resultQueue.Count(result => !result);
    }
}
