/*
 * Keeps one StorageInven for each mailbox type, made when first asked for, and tells whether it
 * has unread mail. IsNew compares the highest index the box knows with the one that SetReadIndex
 * saved in the device settings.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Holds the mailboxes, and remembers on the device how far the player has looked into each.</summary>
public sealed class StorageManager
{
    private readonly Dictionary<Storage.eType, StorageInven> _dic = [];

    public static StorageManager Instance => Host.Current.Single<StorageManager>();

    public StorageInven GetStorage(Storage.eType t) => _dic.TryGetValue(t, out StorageInven? box) ? box : _dic[t] = new();

    public void ClearStorage()
    {
        foreach (StorageInven box in _dic.Values)
        {
            // Emptied before it is dropped, because a popup may still hold this object.
            box.Remove();
        }

        _dic.Clear();
    }

    public bool IsNew(Storage.eType type) => GetReadIndex(type) < GetStorage(type).GetLastIndex();

    public bool isNewAll() => _dic.Keys.Any(IsNew);

    public long GetReadIndex(Storage.eType type) =>
        long.Parse(Host.Current.Settings.GetString(ReadIndexKey(type), "0"), CultureInfo.InvariantCulture);

    public void SetReadIndex(Storage.eType type)
    {
        Host.Current.Settings.SetString(ReadIndexKey(type), GetStorage(type).GetLastIndex().ToString(CultureInfo.InvariantCulture));
        Host.Current.Settings.Save();
    }

    /// <summary>
    /// The user id keeps the read marks of several accounts on one device apart.
    /// </summary>
    private static string ReadIndexKey(Storage.eType type) => FormattableString.Invariant($"{type}{Global.Instance._User._id}");
}
