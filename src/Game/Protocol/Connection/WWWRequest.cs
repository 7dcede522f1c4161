using morvane;

namespace Tierwatch.Game;

/// <summary>One HTTP exchange with its resends. It lives on the normal connector's node for as long as it is in flight.</summary>
public sealed class WWWRequest : Component
{
    private static readonly HttpOptions s_options = new() { Timeout = TimeSpan.FromSeconds(7) };

    private WebFormat _data = null!;
    private callBack _callBack = null!;

    public delegate void callBack(WebFormat? data, bool wwwResult, string response);

    public static void Request(WebFormat data, callBack callBack)
    {
        WWWRequest request = Begin(data, callBack);
        request.Run(request.Exchange());
    }

    /// <summary>Tells whether an address answers a plain GET.</summary>
    public static void Check(string url, callBack callBack)
    {
        WWWRequest request = Begin(new WebFormat { _URL = url }, callBack);
        request.Run(request.Probe());
    }

    private static WWWRequest Begin(WebFormat data, callBack callBack) =>
        WebConnector.Instance.Node.Add(new WWWRequest { _data = data, _callBack = callBack });

    private IEnumerator<Wait> Probe()
    {
        Task<HttpResult> probe = Host.Http.Get(_data._URL);
        yield return probe;
        Finish(null, probe.Result.Ok, "");
    }

    private IEnumerator<Wait> Exchange()
    {
        // Written once, so that the server recognises a resend and does not apply it again.
        string? input = _data._www!._isPost ? WireJson.Write(_data._reqParam!) : null;
        bool measured = _data._www is not WWWAddMonitHistory;
        while (true)
        {
            _data._tryCount++;
            long start = Util.gettimeof64bit();

            // Every try of a command is held back and measured on its own, resends included.
            NetSimulator? simulator = measured ? WebConnector._netSimulator.IfAlive() : null;
            WWWAddMonitHistory? monitor = null;
            long delay = 0;
            if (simulator is not null)
            {
                monitor = WebConnector.GetInstance(WebConnector.eType.monitor).Add<WWWAddMonitHistory>();
                delay = simulator.GetDelayValue();
                yield return Wait.Seconds(simulator.GetDelaySeconds());
            }

            // A command that the channels let go of while it waited is not sent: after an account change its resend
            // would carry the next account's request key.
            if (!_data._www.IsAlive())
            {
                monitor.IfAlive()?.Dispose();
                Finish(_data, false, "");
                yield break;
            }

            Task<HttpResult> sending = Send(input);
            yield return sending;

            HttpResult result = sending.Result;
            string reply = result.Ok ? Decode(result.Bytes) : "";
            LogOutcome(result, reply, Util.gettimeof64bit() - start);
            yield return Wait.EndOfFrame;

            if (monitor is not null)
            {
                Monitor(simulator!, monitor, delay, start, reply);
            }

            if (result.Ok || _data._tryCount >= _data._tryMaxCount)
            {
                Finish(_data, result.Ok, reply);
                yield break;
            }

            AnalyticsIntegration.LogTimeOut(_data._reqParam!.GetType().Name, _data._tryCount);
        }
    }

    /// <summary>
    /// Tells the simulator and the server how long a try took. It is a developer's aid: whatever goes wrong in it is
    /// logged and the exchange goes on, so that the command still ends and frees the connector.
    /// </summary>
    private void Monitor(NetSimulator simulator, WWWAddMonitHistory monitor, long delay, long start, string reply)
    {
        try
        {
            long end = Util.gettimeof64bit();
            string name = _data._www!.GetType().Name;
            if (simulator.IsAlive())
            {
                simulator.SetElapseValue(name, end - start);
            }

            monitor.Request._className = name;
            monitor.Request._clientDelayMS = delay;
            monitor.Request._clientValue = [start, end];
            if (ServerTimings(reply) is { Count: > 0 } timings)
            {
                monitor.Request._serverValue = timings;
            }

            monitor.Req();
        }
        catch (Exception error)
        {
            Log.Warning($"The timings of {_data._www?.GetType().Name} were not reported: {error.Message}");
            monitor.IfAlive()?.Dispose();
        }
    }

    private static List<long>? ServerTimings(string reply)
    {
        try
        {
            return WireJson.Read<AckParam>(reply)?._WWWAddMonitHistoryValue;
        }
        catch (System.Text.Json.JsonException)
        {
            return null;
        }
    }

    private Task<HttpResult> Send(string? input)
    {
        if (input is null)
        {
            return Host.Http.Get(_data._URL, s_options);
        }

        LogRecord("Input", input);
        var envelope = new Envelope(input, WebConnector._requestKey is { Length: > 0 } key ? key : null);
        byte[] body = MessageHelper.MakeMessage(WireJson.Write(envelope), WebConnector._doCompress, WebConnector._doEncrypt);
        return Host.Http.Post(_data._URL, body, MessageHelper.ContentType, s_options);
    }

    private static string Decode(byte[] body)
    {
        try
        {
            MessageHelper.Message message = MessageHelper.GetMessage(body, WebConnector._doEncrypt);
            WebConnector._doCompress = message.enableCompression;
            return message.data.GetRawText();
        }
        catch (InvalidDataException error)
        {
            Log.Error(error.Message);

            // Once stopped, the box is up already; the other replies of a batch would each add one.
            if (WebConnector.Instance._isActive)
            {
                WebConnector.ShowFailure("");
            }

            return "";
        }
    }

    private void Finish(WebFormat? data, bool succeeded, string reply)
    {
        try
        {
            _callBack(data, succeeded, reply);
        }
        finally
        {
            Remove();
        }
    }

    private void LogOutcome(HttpResult result, string reply, long milliseconds)
    {
        if (result.Ok)
        {
            LogRecord("Output", reply);
            Log.Normal("ReqTime : " + milliseconds);
        }
        else
        {
            Log.Warning($"www Request Error - {result.Error}, {_data._URL}");
        }
    }

    private void LogRecord(string direction, string json)
    {
        if (Log._isEnable)
        {
            Log.Normal($"{Util.gettimestamp()} {_data._URL} {direction}: {LogMask.Apply(json)}");
        }
    }
}
