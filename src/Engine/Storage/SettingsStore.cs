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
        if (!File.Exists(_path))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Value>>(File.ReadAllBytes(_path), s_json) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            // The file holds the player's login id, so it is kept for rescue by hand.
            SetAsidePath = Enumerable.Range(1, int.MaxValue).Select(n => $"{_path}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(_path, SetAsidePath);
            return [];
        }
    }

    private readonly record struct Value(int? Int = null, float? Float = null, string? Text = null);
}
