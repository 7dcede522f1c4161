/*
 * Holds client saves in a dictionary keyed by type number, so a type has one value at a time and a
 * later one replaces it. SetClientSave changes only this memory, while SendClientSave also puts
 * the values into a request to the server. The enum overloads cast and pass on to the int ones,
 * since a type may also be a computed number.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The client-save values of the logged-in player.</summary>
public sealed class GameData
{
    private readonly Dictionary<int, ClientSave> _clientSave = [];

    /// <summary>The distinct numbers of a comma-separated value; a damaged piece is passed over.</summary>
    public static List<int> ParseStageRandomRewardDouble(string prevValue) => [.. Util.ParseInts(prevValue, BadPiece.IsSkipped).Distinct()];

    public void ClearClientSave() => _clientSave.Clear();

    public void SetClientSave(List<ClientSave> list, bool isClear)
    {
        if (isClear)
        {
            ClearClientSave();
        }

        // Runs in list order, so of two saves with the same type the last one stays. Without the
        // clear, types missing from the list keep their old value.
        list.ForEach(SetClientSave);
    }

    public void SetClientSave(ClientSave save) => _clientSave[save._type] = save;

    public string GetClientSave(ClientSave.eType saveType) => GetClientSave((int)saveType);

    /// <summary>
    /// A type that is not held reads as empty text, just like a held empty value; IsClientSave
    /// tells the two apart.
    /// </summary>
    public string GetClientSave(int saveType) => GetClientSaveData(saveType)?._value ?? "";

    public ClientSave? GetClientSaveData(ClientSave.eType saveType) => GetClientSaveData((int)saveType);

    public ClientSave? GetClientSaveData(int saveType) => _clientSave.GetValueOrDefault(saveType);

    public bool IsClientSave(ClientSave.eType saveType) => IsClientSave((int)saveType);

    public bool IsClientSave(int saveType) => _clientSave.ContainsKey(saveType);

    public void RemoveClientSave(int saveType) => _clientSave.Remove(saveType);

    public void SendClientSave(ClientSave.eType saveType, string saveValue, bool isForce) =>
        SendClientSave((int)saveType, saveValue, isForce);

    public void SendClientSave(int saveType, string saveValue, bool isForce) =>
        SendClientSave([new ClientSave { _type = saveType, _value = saveValue }], isForce);

    /// <summary>Sends and keeps the values; unless forced, only those that are not held yet.</summary>
    public void SendClientSave(List<ClientSave> clientSaves, bool isForce)
    {
        List<ClientSave> kept = clientSaves.FindAll(save => isForce || !IsClientSave(save._type));
        if (kept.Count == 0)
        {
            return;
        }

        var command = WebConnector.Instance.Add<WWWClientSave>();
        command.Request._clientSaves = kept;
        command.Req();
        // Kept at once without looking at a reply, so a second unforced send of the same type
        // already stops at the filter above.
        SetClientSave(kept, isClear: false);
    }

    public List<int> GetStageRandomRewardDouble() =>
        ParseStageRandomRewardDouble(GetClientSave(ClientSave.eType.StageRandomRewardDouble));

    /// <summary>Notes a doubled reward type locally; the server keeps its own record of the purchase.</summary>
    public void SetClientSaveStageRandomRewardDouble(int randomRewardType)
    {
        List<int> types = GetStageRandomRewardDouble();
        if (!types.Contains(randomRewardType))
        {
            types.Add(randomRewardType);
            // Rewrites the whole value: with 3 and 5 held, adding 7 stores "3,5,7". Pieces that
            // the parser skipped are gone from the new text.
            SetClientSave(new ClientSave { _type = (int)ClientSave.eType.StageRandomRewardDouble, _value = string.Join(',', types) });
        }
    }
}
