/*
 * Gives the JSON serializer one shared, stateless converter for decimal and another for decimal?.
 * The serializer asks CanConvert first, then CreateConverter, and calls the chosen converter for
 * each value.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>
/// Writes and reads decimals and nullable decimals digit for digit. A detour through a double would lose digits and
/// could not even hold the largest decimals.
/// </summary>
public sealed class DecimalConverter : JsonConverterFactory
{
    private static readonly Exact s_exact = new();
    private static readonly Nullable s_nullable = new();

    public override bool CanConvert(Type typeToConvert) => typeToConvert == typeof(decimal) || typeToConvert == typeof(decimal?);

    /// <summary>
    /// CanConvert lets only two types through, so whatever is not decimal here is decimal?.
    /// </summary>
    public override JsonConverter? CreateConverter(Type typeToConvert, JsonSerializerOptions options) =>
        typeToConvert == typeof(decimal) ? s_exact : s_nullable;

    private sealed class Exact : JsonConverter<decimal>
    {
        /// <summary>
        /// The scale survives too: 1.50m is written as 1.50, not 1.5.
        /// </summary>
        public override void Write(Utf8JsonWriter writer, decimal value, JsonSerializerOptions options) => writer.WriteNumberValue(value);

        public override decimal Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) => reader.GetDecimal();
    }

    private sealed class Nullable : JsonConverter<decimal?>
    {
        /// <summary>
        /// Without this the serializer deals with null itself and the null branches of Write and
        /// Read are not reached.
        /// </summary>
        public override bool HandleNull => true;

        public override void Write(Utf8JsonWriter writer, decimal? value, JsonSerializerOptions options)
        {
            if (value is { } number)
            {
                writer.WriteNumberValue(number);
            }
            else
            {
                writer.WriteNullValue();
            }
        }

        /// <summary>
        /// The null token must be tested first, because GetDecimal throws on any token that is not
        /// a number.
        /// </summary>
        public override decimal? Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options) =>
            reader.TokenType == JsonTokenType.Null ? null : reader.GetDecimal();
    }
}
