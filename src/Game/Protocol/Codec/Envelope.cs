using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>Wraps a request record, which travels inside it as text. The key is left out before the login.</summary>
public sealed record Envelope(
    [property: JsonPropertyName("inputParam")] string InputParam,
    [property: JsonPropertyName("requestKey"), JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)] string? RequestKey);
