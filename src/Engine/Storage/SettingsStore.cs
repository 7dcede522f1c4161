using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tierwatch.Engine;

/// <summary>The device's key-value store. A key holds one int, float or text; asking for another kind gives the fallback.</summary>
public sealed class SettingsStore
{
    private static readonly JsonSerializerOptions s_json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string _path;
    private readonly Dictionary<string, Value> _values;
    private bool _changed;

    public SettingsStore(string path)
    {
        _path = path;
        _values = Read();
    }

    /// <summary>Where a damaged file was moved when the store was opened, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _values.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => _values.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => _values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Value(Int: value));

    public void SetFloat(string key, float value) => Set(key, new Value(Float: value));

    public void SetString(string key, string value) => Set(key, new Value(Text: value));

    public void Delete(string key) => _changed |= _values.Remove(key);

    public void Clear()
    {
        _changed |= _values.Count > 0;
        _values.Clear();
    }

    /// <summary>Writes the file if anything has changed since it was last written.</summary>
    public void Save()
    {
        if (_changed)
        {
            AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(_values, s_json));
            _changed = false;
        }
    }

    private void Set(string key, Value value)
    {
        _changed |= _values.GetValueOrDefault(key) != value;
        _values[key] = value;
    }

    private Dictionary<string, Value> Read()
    {
        if (Directory.Exists(_path))
        {
            // Whatever it holds is no settings file, and it would fail every save.
            SetAside(Directory.Move);
            return [];
        }

        if (!File.Exists(_path))
        {
            return [];
        }

        Dictionary<string, Value> values = [];
        bool isWhole = true;
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(_path));
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                throw new JsonException("The settings are not a map of keys.");
            }

            // One damaged entry costs that entry alone, not the login id beside it.
            foreach (var entry in document.RootElement.EnumerateObject())
            {
                if (ReadEntry(entry) is var (key, value))
                {
                    values[key] = value;
                }
                else
                {
                    isWhole = false;
                }
            }
        }
        catch (JsonException)
        {
            values = [];
            isWhole = false;
        }

        if (!isWhole)
        {
            // The file holds the player's login id, so it is kept for rescue by hand, and what could be read is written anew.
            SetAside(File.Move);
            if (values.Count > 0)
            {
                AtomicFile.Write(_path, JsonSerializer.SerializeToUtf8Bytes(values, s_json));
            }
        }

        return values;
    }

    private void SetAside(Action<string, string> move)
    {
        SetAsidePath = Enumerable.Range(1, int.MaxValue).Select(n => $"{_path}.damaged-{n}").First(name => !Path.Exists(name));
        move(_path, SetAsidePath);
    }

    /// <summary>An entry that holds one value of a known kind, or null.</summary>
    private static (string Key, Value Value)? ReadEntry(JsonProperty entry)
    {
        try
        {
            return entry.Value.ValueKind == JsonValueKind.Object && entry.Value.Deserialize<Value>(s_json) is { } value
                && (value.Int is null ? 0 : 1) + (value.Float is null ? 0 : 1) + (value.Text is null ? 0 : 1) == 1
                ? (entry.Name, value)
                : null;
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException)
        {
            // A text that is not UTF-8 is found only when it is read.
            return null;
        }
    }

    private readonly record struct Value(int? Int = null, float? Float = null, string? Text = null);
}
