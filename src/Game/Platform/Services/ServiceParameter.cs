using System.Text.Json;

namespace Tierwatch.Game;

/// <summary>One named value of an event: a text or a 64-bit integer, as the services take them.</summary>
public readonly record struct ServiceParameter(string Name, string? Text, long Number = 0)
{
    public static ServiceParameter Of(string name, string value) => new(name, value);

    public static ServiceParameter Of(string name, long value) => new(name, null, value);

    /// <summary>The parameters as one JSON object, in their order; numbers stay numbers.</summary>
    public static string ToJson(IReadOnlyList<ServiceParameter> parameters)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            foreach (var parameter in parameters)
            {
                if (parameter.Text is { } text)
                {
                    writer.WriteString(parameter.Name, text);
                }
                else
                {
                    writer.WriteNumber(parameter.Name, parameter.Number);
                }
            }

            writer.WriteEndObject();
        }

        return System.Text.Encoding.UTF8.GetString(buffer.ToArray());
    }
}
