using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>Keeps credentials out of the debug log.</summary>
public static partial class LogMask
{
    public const string Mask = "***";

    private const string Keys = "_userKey|_requestKey|_integrationKey|_alreadyIntegrationKeys|_baseKey|_aosAuth|_fbAuth|_appleSign";
    private const string Text = """ "(?:[^"\\]|\\.)*" """;

    [GeneratedRegex($$""" ("(?:{{Keys}})") \s*:\s* (?: {{Text}} | \[ (?:{{Text}} | [^\]"])* \] ) """,
        RegexOptions.IgnorePatternWhitespace)]
    private static partial Regex Credential { get; }

    /// <summary>The JSON text of a record with the values of its credentials replaced.</summary>
    public static string Apply(string json) => Credential.Replace(json, $"$1:\"{Mask}\"");
}
