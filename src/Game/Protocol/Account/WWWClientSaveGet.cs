namespace Tierwatch.Game;

/// <summary>Loads the client-save values.</summary>
public sealed class WWWClientSaveGet : WWWData<ClientSaveGetReq, ClientSaveGetAck>
{
    protected override void Apply(ClientSaveGetAck ack) => Global.Instance._gameData.SetClientSave(ack._clientSaves, isClear: true);
}

public sealed class ClientSaveGetReq : ReqParam
{
    /// <summary>The kinds asked for; none means all.</summary>
    public List<int> _types = [];
}

public sealed class ClientSaveGetAck : AckParam
{
    public List<ClientSave> _clientSaves = [];
}
