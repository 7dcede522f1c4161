namespace Tierwatch.Game;

/// <summary>One reachability check: a series of pings, each of which it reports to the check's owner, who decides what follows.</summary>
public sealed class CheckNetObj : Component
{
    public required string _addr;
    public required byte _maxCount;
    public required bool _bIndicator;
    public required bool _bMsgBox;
    public required CheckNet.AvailableCallBack _availableCallBack;

    /// <summary>Told the result of each ping.</summary>
    public required CheckNet.CallBack _pingCallBack;

    private const double PauseSeconds = 1;

    private Node? _retryBox;
    private bool _asksPlayer;

    /// <summary>The pings started so far.</summary>
    public byte _count { get; private set; }

    public long requestStartTime { get; private set; }

    public void StartPing() => Run(PingUntilAnswered());

    /// <summary>Ends the series with its result.</summary>
    public void Finish(bool isResult)
    {
        Remove();
        _availableCallBack(isResult);
    }

    /// <summary>The next ping waits for the player to ask for it.</summary>
    public void AskRetry() => _asksPlayer = _bMsgBox;

    public void Cancel()
    {
        ShowIndicator(false);
        if (_retryBox.IsAlive())
        {
            MsgBox.Instance.Close(_retryBox);
        }

        Remove();
    }

    public void ShowIndicator(bool shown)
    {
        if (_bIndicator && shown)
        {
            WWWData.createStaticIndicator();
        }
        else if (_bIndicator)
        {
            WWWData.removeStaticIndicator();
        }
    }

    private IEnumerator<Wait> PingUntilAnswered()
    {
        requestStartTime = Util.gettimeof64bit();
        ShowIndicator(true);
        while (true)
        {
            _count++;
            Task<HttpResult> ping = Host.Http.Get(_addr);
            yield return ping;

            CheckNet.LogPing(_addr, ping.Result);
            _asksPlayer = false;
            _pingCallBack(ping.Result.Ok, this);
            if (!this.IsAlive())
            {
                yield break;
            }

            yield return Run(WaitForRetry());
        }
    }

    private IEnumerator<Wait> WaitForRetry()
    {
        // A box that vanishes with its scene counts as pressed, or the channel would wait for ever.
        _retryBox = _asksPlayer ? WebConnector.ShowBlockingBox(TableManager.String(WebConnector.CHECK_NET_LANG_ID), OnRetryCallBack) : null;
        while (_retryBox.IsAlive())
        {
            yield return Wait.Frame;
        }

        ShowIndicator(true);
        double resumeTime = Host.Clock.UnscaledElapsed + PauseSeconds;
        while (Host.Clock.UnscaledElapsed < resumeTime)
        {
            yield return Wait.Frame;
        }
    }

    /// <summary>The player asks for another try: the wait shows again until the next ping has answered.</summary>
    private void OnRetryCallBack() => ShowIndicator(true);
}
