namespace Tierwatch.Game;

/// <summary>Runs the checks that make sure the network works before a request or a batch is sent.</summary>
public sealed class CheckNet : Component
{
    private string _pingAddress = "";

    /// <summary>The series that waits for the player to ask for another try.</summary>
    private CheckNetObj? _retryObj;

    public delegate void AvailableCallBack(bool isResult);

    /// <summary>Told the result of one ping of a series.</summary>
    public delegate void CallBack(bool isResult, CheckNetObj obj);

    /// <summary>Pings up to <paramref name="count"/> times. While the sampler's level is good it passes at once.</summary>
    public void StartPing(bool bIndicator, bool bMsxBox, byte count, AvailableCallBack callBack)
    {
        if (_pingAddress.Length == 0)
        {
            _pingAddress = WebConnector._pingURL;
        }

        if (_pingAddress.Length == 0)
        {
            callBack(false);
        }
        else if (WebConnector._pingChecker?.GetLevel() == pingChecker.eLevel.good)
        {
            callBack(true);
        }
        else
        {
            Node.Add(new CheckNetObj
            {
                _addr = _pingAddress,
                _maxCount = count,
                _bIndicator = bIndicator,
                _bMsgBox = bMsxBox,
                _availableCallBack = callBack,
                _pingCallBack = pingCallBack,
            }).StartPing();
        }
    }

    /// <summary>Ends every running check without a report, because nothing waits for it any more.</summary>
    public void CancelAll() => Node.AllInTree<CheckNetObj>().ForEach(series => series.Cancel());

    /// <summary>After a ping: the series ends with a success or its last ping, and otherwise tries again, asking first when it should.</summary>
    public void pingCallBack(bool isResult, CheckNetObj obj)
    {
        obj.ShowIndicator(false);
        if (!obj.IsAlive())
        {
            return;
        }

        Log.Normal("ping : " + (Util.gettimeof64bit() - obj.requestStartTime));
        if (isResult || obj._count >= obj._maxCount)
        {
            if (_retryObj == obj)
            {
                _retryObj = null;
            }

            obj.Finish(isResult);
            return;
        }

        _retryObj = obj._bMsgBox ? obj : _retryObj;
        obj.AskRetry();
    }

    internal static void LogPing(string address, HttpResult result) =>
        Log.Normal(result.Ok ? $"{Util.gettimestamp()} {address} " : $"www Request Error - {result.Error}, {address}");
}
