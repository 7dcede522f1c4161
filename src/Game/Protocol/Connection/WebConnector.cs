namespace Tierwatch.Game;

/// <summary>One of the four request channels: a queue of commands, of which one at a time is checked and exchanged.</summary>
public sealed partial class WebConnector : Component
{
    public accountPermission.eType _accountPermission;

    private const string TransportFailure = "N";
    private const string ContentFailure = "C";

    private readonly Queue<WebFormat> _requestQueue = [];
    private WebFormat? _currentFormat;
    private int _starts;

    public enum eType
    {
        normal,
        mission,
        achievement,
        monitor,
        size,
    }

    public bool _isActive { get; private set; }

    /// <summary>Nothing waits, is being checked or is on the wire in this channel.</summary>
    public bool IsIdle => _requestQueue.Count == 0 && _currentFormat is null;

    /// <summary>Makes a command. It finds its own channel when it is sent.</summary>
    public T Add<T>()
        where T : WWWData, new() => Node.Add<T>();

    public void Request(WebFormat format)
    {
        format._channelStart = _starts;
        if (!_isActive)
        {
            Drop(format);
        }
        else if (format._www!._async)
        {
            WWWRequest.Request(format, callBack);
        }
        else
        {
            _requestQueue.Enqueue(format);
        }
    }

    protected override void OnUpdate()
    {
        if (_isActive && _currentFormat is null && _requestQueue.TryDequeue(out _currentFormat))
        {
            Check(EndCheckNet, _currentFormat._www!.isIndicator());
        }
    }

    /// <summary>Ends a command that will get no reply; a batch cannot complete without it.</summary>
    private static void Drop(WebFormat? format)
    {
        if (format?._www.IfAlive() is { } command)
        {
            command._loader?.OnFailed();
            command.Dispose();
        }
    }

    private static bool TakeReply(WWWData command, bool wwwResult, string response)
    {
        try
        {
            return command.Result(wwwResult, response);
        }
        catch (Exception error)
        {
            Host.Current.Fault($"{command.GetType().Name} could not apply its reply", error);
            return false;
        }
    }

    private void Reset(bool active)
    {
        _starts++;
        _isActive = active;
        while (_requestQueue.TryDequeue(out WebFormat? queued))
        {
            Drop(queued);
        }

        Drop(_currentFormat);
        _currentFormat = null;
    }

    private void EndCheckNet(bool isReachable)
    {
        if (!isReachable)
        {
            ShowFailure(TransportFailure);
        }
        else if (_currentFormat?._www.IfAlive() is { } command && command.Correction())
        {
            command.createIndicator();
            WWWRequest.Request(_currentFormat, callBack);
        }
        else
        {
            Drop(_currentFormat);
            _currentFormat = null;
        }
    }

    private void callBack(WebFormat? data, bool wwwResult, string response)
    {
        // Stopped, or started again since (an account change, a second login): nothing waits for this reply any more.
        if (!_isActive || data is not null && data._channelStart != _starts)
        {
            Drop(data);
            return;
        }

        if (data?._www.IfAlive() is not { } command)
        {
            ShowFailure("");
            return;
        }

        bool ok = TakeReply(command, wwwResult, response);
        if (command._loader is { } batch)
        {
            if (ok && command.ReceivedState is WWWData.STATE.STATE_CHECK_BLOCK or WWWData.STATE.STATE_REQUIRED_TIME_SYNC)
            {
                // These have put up a notice of their own, which the other replies must not repeat.
                batch.OnFailed();
                Stop();
            }
            else if (ok)
            {
                // A refusal that the command survives (changed event bonuses, say) has shown its own notice, and the
                // batch goes on without that reply, as the game does outside a batch.
                batch.Ack(command);
            }
            else
            {
                batch.OnFailed();
            }
        }

        if (!ok && (data._isCheckRecv || command._loader is not null))
        {
            ShowFailure(wwwResult ? ContentFailure : TransportFailure);
        }

        if (_currentFormat == data)
        {
            _currentFormat = null;
        }

        command.IfAlive()?.Dispose();
    }
}
