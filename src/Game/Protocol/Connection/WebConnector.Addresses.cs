namespace Tierwatch.Game;

// Where requests go, and what is stamped on them.
public sealed partial class WebConnector
{
    /// <summary>The key of the connect reply, sent with every later request.</summary>
    public static string _requestKey
    {
        get => Link.RequestKey;
        set => Link.RequestKey = value;
    }

    /// <summary>Requests are compressed exactly when the last reply was.</summary>
    public static bool _doCompress
    {
        get => Link.Compress;
        set => Link.Compress = value;
    }

    public static bool _doEncrypt => true;

    public static bool _HTTPS => Link.Https;

    public static string _defaultURL => Link.DefaultUrl;

    public static string _pingURL => Link.PingUrl;

    /// <summary>The developer's network simulator, when one is attached.</summary>
    public static NetSimulator? _netSimulator
    {
        get => Link.Simulator;
        set => Link.Simulator = value;
    }

    private static ServerLink Link => Host.Current.Single<ServerLink>();

    /// <summary>Sets the game server; the host text takes the port at {0} and ends in a slash.</summary>
    public static void setConnectInfo(bool https, string IP, int port)
    {
        Link.Https = https;
        Link.DefaultUrl = Util.Format(IP, port);
    }

    public static void setConnectPingInfo(string IP, int port) => Link.PingUrl = Util.Format(IP, port);

    public static WebFormat CreateWebFormat(string url, ReqParam? request, sbyte tryCount, bool checkRecv)
    {
        if (request is not null)
        {
            request._ePlatForm = ePlatform.aos;
            request._time = Util.GetCurrentTime();
            request._version = morvane.System.version;
            request._nLangType = (int)Option.GetLanguage();
            request._clientUDID = DeviceInfo.Id;
        }

        return new WebFormat
        {
            _URL = getConnectURL(request, url),
            _reqParam = request,
            _tryMaxCount = tryCount,
            _isCheckRecv = checkRecv,
        };
    }

    public static string getConnectURL(ReqParam? request, string contensURL) =>
        (_HTTPS ? "https://" : "http://") + (OwnHostOf(request) ?? _defaultURL) + contensURL;

    /// <summary>The host that the connect configuration sets aside for a kind of request, if any.</summary>
    private static string? OwnHostOf(ReqParam? request) =>
        request?.GetType().Name is { } kind
        && Config.GetConnectConfig($"{kind}_IP") is { Length: > 0 } ip
        && Config.GetConnectConfig($"{kind}_PORT") is { Length: > 0 } port
            ? Util.Format(ip, port)
            : null;

    private sealed class ServerLink
    {
        public string RequestKey = "";
        public bool Compress;
        public bool Https;
        public string DefaultUrl = "";
        public string PingUrl = "";
        public NetSimulator? Simulator;
    }
}
