using System.Reflection;
using System.Runtime.CompilerServices;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Tierwatch.Game;

/// <summary>The JSON form of every record that travels: public fields and settable properties under their own names.</summary>
public static class WireJson
{
    public static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        Converters = { new WallTimeConverter() },
        TypeInfoResolver = new DefaultJsonTypeInfoResolver { Modifiers = { DropComputedMembers } },
    };

    public static string Write(object record) => JsonSerializer.Serialize(record, record.GetType(), Options);

    /// <summary>Reads a record; an empty text reads as none.</summary>
    public static T? Read<T>(string? json) => string.IsNullOrEmpty(json) ? default : JsonSerializer.Deserialize<T>(json, Options);

    /// <summary>
    /// Reads a record that a reply carries as text. A text that cannot be read is logged as <paramref name="what"/>
    /// and reads as none, so that the reply is taken without it.
    /// </summary>
    public static T? ReadOrWarn<T>(string? json, string what)
        where T : class
    {
        try
        {
            return Read<T>(json);
        }
        catch (JsonException error)
        {
            Log.Warning($"{what} cannot be read: {error.Message}");
            return null;
        }
    }

    // A computed property may read the clock or the tables, which the writer of a record does not always have. One that
    // reads only the record's own fields, and that the peer expects, is marked [JsonInclude]: it is written, and ignored on reading.
    private static void DropComputedMembers(JsonTypeInfo type)
    {
        foreach (JsonPropertyInfo member in type.Properties.Where(IsReadOnly).ToList())
        {
            if (member.AttributeProvider is not PropertyInfo { GetMethod: { } getter } property
                || getter.IsDefined(typeof(CompilerGeneratedAttribute)))
            {
                throw new InvalidOperationException(
                    $"{type.Type.Name}.{member.Name} is read-only: it would be written and never read back.");
            }

            if (!property.IsDefined(typeof(JsonIncludeAttribute)))
            {
                type.Properties.Remove(member);
            }
        }

        static bool IsReadOnly(JsonPropertyInfo member) => member is { Get: not null, Set: null, AssociatedParameter: null };
    }

    /// <summary>Keeps a date's calendar fields whatever zone its text names.</summary>
    private sealed class WallTimeConverter : JsonConverter<DateTime>
    {
        public override DateTime Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
        {
            DateTime time = reader.GetDateTime();
            return time.Kind == DateTimeKind.Local ? reader.GetDateTimeOffset().DateTime : time;
        }

        public override void Write(Utf8JsonWriter writer, DateTime value, JsonSerializerOptions options) =>
            writer.WriteStringValue(value);
    }
}
