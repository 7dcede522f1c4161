using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>The configuration entries that the game server sends. Each counts only while it is active and within its window.</summary>
public sealed class DBGameConfig
{
    private List<Data> _entries = [];

    public enum eType
    {
        NONE,
        KEY_VALUE,
        SERVER_CONFIG,
        CHEAT_PERMISSION,
        SIZE,
    }

    public static List<Data> _list
    {
        get => Host.Current.Single<DBGameConfig>()._entries;
        set => Host.Current.Single<DBGameConfig>()._entries = value;
    }

    /// <summary>The first entry of a type and key, active or not. The empty key matches any.</summary>
    public static Data? Get(eType type, string key) => _list.Find(entry => entry._type == type && (key == "" || entry._key == key));

    public static string GetStr(string key) => Get(eType.KEY_VALUE, key)?._strValue ?? "";

    public static int GetInt(string key) => Get(eType.KEY_VALUE, key)?._value ?? 0;

    public static string GetStr(eType type) => Get(type, "")?._strValue ?? "";

    public static int GetInt(eType type) => Get(type, "")?._value ?? 0;

    public sealed class Data
    {
        public bool _isActive;
        public DateTime _startTime;
        public DateTime _endTime;
        public eType _type;
        public string _key = "";
        public string _rawValue = "";

        [JsonIgnore]
        public string _strValue => _isActive && Util.GetCurrentTime() is var now && _startTime <= now && now <= _endTime ? _rawValue : "";

        [JsonIgnore]
        public int _value => _strValue is { Length: > 0 } text ? Util.ParseInt(text) : 0;
    }
}
