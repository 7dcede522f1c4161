using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>A decimal that is stored exactly, as its four words.</summary>
public sealed class SerializableDecimal : IJsonOnSerializing, IJsonOnDeserialized
{
    [JsonIgnore]
    public decimal value;

    [JsonInclude]
    private int[]? data;

    void IJsonOnSerializing.OnSerializing() => data = decimal.GetBits(value);

    void IJsonOnDeserialized.OnDeserialized() => value = data is { Length: 4 } ? new decimal(data) : value;
}
