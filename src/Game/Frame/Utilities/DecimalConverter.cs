using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>Writes decimals rounded to the 15 digits that a reader of doubles can tell apart. It does not read.</summary>
public sealed class DecimalConverter : JsonConverter<decimal>
{
    public override void Write(Utf8JsonWriter writer, decimal value, JsonSerializerOptions options) =>
        writer.WriteNumberValue((decimal)(double)value);

    public override decimal Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
        throw new NotSupportedException($"{nameof(DecimalConverter)} only writes");
}
