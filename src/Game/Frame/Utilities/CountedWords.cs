namespace Tierwatch.Game;

/// <summary>Formats "{0:N0|item|items}" as the number and the word that agrees with it, in the fixed culture.</summary>
public sealed class CountedWords : IFormatProvider, ICustomFormatter
{
    public static readonly CountedWords Instance = new();

    public object? GetFormat(Type? formatType) => formatType == typeof(ICustomFormatter) ? this : Util.Culture.GetFormat(formatType);

    public string Format(string? format, object? arg, IFormatProvider? formatProvider)
    {
        string[] parts = (format ?? "").Split('|');
        string number = arg is IFormattable value ? value.ToString(parts[0].Length > 0 ? parts[0] : null, Util.Culture) : arg?.ToString() ?? "";
        return parts.Length == 3 ? $"{number} {(number == "1" ? parts[1] : parts[2])}" : number;
    }
}
