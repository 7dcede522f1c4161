namespace Tierwatch.Server;

/// <summary>The texts that an account's client keeps on the server.</summary>
public sealed class ClientSaves
{
    public Dictionary<int, ClientSave> ByType = [];
}
