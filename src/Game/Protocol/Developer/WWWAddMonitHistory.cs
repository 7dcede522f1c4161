namespace Tierwatch.Game;

/// <summary>Reports how long one exchange took, as the network simulator measured it, on the monitor channel.</summary>
public sealed class WWWAddMonitHistory : WWWData<AddMonitHistoryReq, AddMonitHistoryAck>
{
    public override WebConnector.eType Channel => WebConnector.eType.monitor;

    public override bool IsGuarded => false;
}

public sealed class AddMonitHistoryReq : ReqParam
{
    /// <summary>The measured command, as in "WWWGetMission".</summary>
    public string _className = "";

    /// <summary>The delay that the simulator added before that command went out.</summary>
    public long _clientDelayMS;

    /// <summary>Game-clock milliseconds since 1970: when the command went out, and when its reply came.</summary>
    public List<long> _clientValue = [];

    /// <summary>The server's own timings of that reply.</summary>
    public List<long> _serverValue = [];
}

public sealed class AddMonitHistoryAck : AckParam;
