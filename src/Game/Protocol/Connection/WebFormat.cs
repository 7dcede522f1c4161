namespace Tierwatch.Game;

/// <summary>One request on its way through a channel.</summary>
public sealed class WebFormat
{
    public string _URL = "";
    public ReqParam? _reqParam;

    /// <summary>A failure ends in the error box.</summary>
    public bool _isCheckRecv;
    public sbyte _tryCount;
    public sbyte _tryMaxCount;
    public WWWData? _www;

    /// <summary>The duplicate guard applies.</summary>
    public bool _isCheckRequestSpanTime = true;

    /// <summary>Which start of its channel took the request; a reply to an earlier start finds nothing waiting for it.</summary>
    internal int _channelStart;
}
