namespace Tierwatch.Game;

/// <summary>One reachability check: a series of pings, with a retry box of its own between them.</summary>
public sealed class CheckNetObj : Component
{
    public required string _addr;
    public required byte _maxCount;
    public required bool _bIndicator;
    public required bool _bMsgBox;
    public required CheckNet.AvailableCallBack _availableCallBack;

    private const double PauseSeconds = 1;

    private byte _count;
    private Node? _retryBox;

    public void StartPing() => Run(PingUntilAnswered());

    public void Cancel()
    {
        ShowIndicator(false);
        if (_retryBox.IsAlive())
        {
            MsgBox.Instance.Close(_retryBox);
        }

        Remove();
    }

    private IEnumerator<Wait> PingUntilAnswered()
    {
        long requestStartTime = Util.gettimeof64bit();
        ShowIndicator(true);
        while (true)
        {
            _count++;
            Task<HttpResult> ping = Host.Http.Get(_addr);
            yield return ping;

            CheckNet.LogPing(_addr, ping.Result);
            Log.Normal("ping : " + (Util.gettimeof64bit() - requestStartTime));
            ShowIndicator(false);
            if (ping.Result.Ok || _count >= _maxCount)
            {
                Remove();
                _availableCallBack(ping.Result.Ok);
                yield break;
            }

            yield return Run(WaitForRetry());
        }
    }

    private IEnumerator<Wait> WaitForRetry()
    {
        // A box that vanishes with its scene counts as pressed, or the channel would wait for ever.
        _retryBox = _bMsgBox ? WebConnector.ShowBlockingBox(TableManager.String(WebConnector.CHECK_NET_LANG_ID), OnRetryCallBack) : null;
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

    private void ShowIndicator(bool shown)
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
}
