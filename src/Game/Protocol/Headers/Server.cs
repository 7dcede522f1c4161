namespace morvane;

/// <summary>The database shard that served a reply.</summary>
public sealed class Server
{
    public short GameDB_ShardNumber;
}
