using System.Text.Json;
using System.Text.Json.Serialization;
using Tierwatch.Game;

namespace Tierwatch.Server;

/// <summary>
/// Reads a date of the server's content as the tables write theirs ("month+0 00:00", "week+6 23:59"), so that there is
/// one way of writing a window that ends and starts again.
/// </summary>
public sealed class TableDateConverter : JsonConverter<TableDate>
{
    public override TableDate Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        string text = reader.GetString() ?? "";
        return TableDate.Parse(text) ?? throw new JsonException($"\"{text}\" is not a date: write \"yyyy-MM-dd HH:mm\", or \"week+N HH:mm\", \"month+N HH:mm\" or \"today+N HH:mm\".");
    }

    public override void Write(Utf8JsonWriter writer, TableDate value, JsonSerializerOptions options) =>
        throw new NotSupportedException("The server's content is only read.");
}
