namespace Tierwatch.Game;

/// <summary>Asks the server to keep client-save values.</summary>
public sealed class WWWClientSave : WWWData<ClientSaveReq, ClientSaveAck>
{
    public override bool IsGuarded => false;
}

public sealed class ClientSaveReq : ReqParam
{
    public List<ClientSave> _clientSaves = [];
}

public sealed class ClientSaveAck : AckParam;
