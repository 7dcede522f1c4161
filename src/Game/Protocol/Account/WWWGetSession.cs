namespace Tierwatch.Game;

/// <summary>The first step of the login; its reply sends the second.</summary>
public sealed class WWWGetSession : WWWData<ReqParam, GetSesionParamAck>
{
    public const string Address = "getSession/get";

    protected override void init()
    {
        _path = Address;
        _isPost = false;
    }

    protected override void Apply(GetSesionParamAck ack) => WebConnector.Connect();
}

public sealed class GetSesionParamAck : AckParam
{
    public string _ouput = "";
}
