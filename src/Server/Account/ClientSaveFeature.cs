using static Tierwatch.Game.ClientSave;

namespace Tierwatch.Server;

/// <summary>Keeps the client's saved values.</summary>
public sealed class ClientSaveFeature(Realm realm) : Feature(realm)
{
    private const int MaxValueLength = 4096;

    public ClientSaveAck ClientSave(CommandContext c, ClientSaveReq req)
    {
        foreach (ClientSave? save in req._clientSaves)
        {
            c.Require(save is { _value.Length: <= MaxValueLength } && BelongsToClient((eType)save._type));
            c.SetClientSave((eType)save._type, save._value);
        }

        return new();
    }

    public ClientSaveGetAck ClientSaveGet(CommandContext c, ClientSaveGetReq req)
    {
        // Only the batch after the login asks for these.
        c.Get<Profile>().HasEntered = true;
        var saves = c.Get<ClientSaves>().ByType.Values;
        return new() { _clientSaves = [.. saves.Where(save => req._types is [] || req._types.Contains(save._type))] };
    }

    /// <summary>The other numbers record what was paid for, and only the server writes them.</summary>
    private static bool BelongsToClient(eType type) => type
        is (>= eType.Tutorial and <= eType.Tutorial_Max)
        or eType.Intro
        or (>= eType.AdsWorldCount and <= eType.AdsCoolTimeLastUpdateTime)
        or (>= eType.AdsRewardTime_Start and <= eType.AdsRewardTime_End);
}
