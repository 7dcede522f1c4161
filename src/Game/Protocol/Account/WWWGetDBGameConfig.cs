/*
 * Apply swaps the contents of the shared configuration list for the reply's entries, dropping the
 * old ones, and initialises FlurryIntegration only once the list is filled.
 */
namespace Tierwatch.Game;

/// <summary>Loads the configuration entries that the server keeps.</summary>
public sealed class WWWGetDBGameConfig : WWWData<GetDBGameConfigReq, GetDBGameConfigAck>
{
    protected override void Apply(GetDBGameConfigAck ack)
    {
        DBGameConfig._list.Clear();
        DBGameConfig._list.AddRange(ack._list);
        FlurryIntegration.Initialize();
    }
}

public sealed class GetDBGameConfigReq : ReqParam;

public sealed class GetDBGameConfigAck : AckParam
{
    public List<DBGameConfig.Data> _list = [];
}
