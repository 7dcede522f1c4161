/*
 * Keeps one StorageInven per mailbox type, made on first request, and a stored read mark per type
 * and player. A box is new while its last index exceeds the mark, which SetReadIndex moves up to
 * that index.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Holds the mailboxes and remembers, for each player on this device, how far each has been read.</summary>
public sealed class StorageManager
{
    private readonly Dictionary<Storage.eType, StorageInven> _dic = [];

    public static StorageManager Instance => Host.Current.Single<StorageManager>();

    public StorageInven GetStorage(Storage.eType t) => _dic.TryGetValue(t, out var box) ? box : _dic[t] = new StorageInven();

    public void ClearStorage()
    {
        // Emptied before being dropped, so whoever still holds a box from GetStorage sees no old
        // entries.
        foreach (var box in _dic.Values)
        {
            box.Remove();
        }

        _dic.Clear();
    }

    public bool IsNew(Storage.eType type) => GetReadIndex(type) < GetStorage(type).GetLastIndex();

    /// <summary>
    /// The keys come from _dic, so GetStorage adds no box during the enumeration.
    /// </summary>
    public bool isNewAll() => _dic.Keys.Any(IsNew);

    public long GetReadIndex(Storage.eType type) =>
        long.TryParse(Option.GetText(ReadKey(type)), CultureInfo.InvariantCulture, out var index) ? index : 0;

    public void SetReadIndex(Storage.eType type) =>
        Option.SetText(ReadKey(type), GetStorage(type).GetLastIndex().ToString(CultureInfo.InvariantCulture));

    /// <summary>
    /// The enum member's name is part of the stored key, so renaming it loses the marks.
    /// </summary>
    private static string ReadKey(Storage.eType type) => $"{type}{Global.Instance._User._id}";
}
