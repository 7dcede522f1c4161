using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tierwatch.Engine;

/// <summary>The device's key-value store. A key holds one int, float or text; asking for another kind gives the fallback.</summary>
public sealed class SettingsStore
{
    private static readonly JsonSerializerOptions Json = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingNull,
        NumberHandling = JsonNumberHandling.AllowNamedFloatingPointLiterals,
    };

    private readonly string path;
    private readonly Dictionary<string, Value> values;
    private bool changed;

    public SettingsStore(string path)
    {
        this.path = path;
        values = Read();
    }

    /// <summary>Where a damaged file was moved when the store was opened, or null.</summary>
    public string? SetAsidePath { get; private set; }

    public bool Has(string key) => values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => values.GetValueOrDefault(key).Int ?? fallback;

    public float GetFloat(string key, float fallback = 0) => values.GetValueOrDefault(key).Float ?? fallback;

    public string GetString(string key, string fallback = "") => values.GetValueOrDefault(key).Text ?? fallback;

    public void SetInt(string key, int value) => Set(key, new Value(Int: value));

    public void SetFloat(string key, float value) => Set(key, new Value(Float: value));

    public void SetString(string key, string value) => Set(key, new Value(Text: value));

    public void Delete(string key) => changed |= values.Remove(key);

    public void Clear()
    {
        changed |= values.Count > 0;
        values.Clear();
    }

    /// <summary>Writes the file if anything has changed since it was last written.</summary>
    public void Save()
    {
        if (changed)
        {
            AtomicFile.Write(path, JsonSerializer.SerializeToUtf8Bytes(values, Json));
            changed = false;
        }
    }

    private void Set(string key, Value value)
    {
        changed |= values.GetValueOrDefault(key) != value;
        values[key] = value;
    }

    private Dictionary<string, Value> Read()
    {
        if (!File.Exists(path))
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, Value>>(File.ReadAllBytes(path), Json) ?? throw new JsonException();
        }
        catch (JsonException)
        {
            // The file holds the player's login id, so it is kept for rescue by hand.
            SetAsidePath = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !File.Exists(name));
            File.Move(path, SetAsidePath);
            return [];
        }
    }

    private readonly record struct Value(int? Int = null, float? Float = null, string? Text = null);
}
