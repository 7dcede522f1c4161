using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Tierwatch.Game;

/// <summary>Small operations that all parts of the game use. This file holds those on texts and paths.</summary>
public static partial class Util
{
    /// <summary>The fixed rules of every format and parse: those of en-US, whatever the machine has installed.</summary>
    public static CultureInfo Culture { get; } = MakeCulture();

    /// <summary>
    /// Fills a pattern in the fixed culture. A float without a format of its own shows seven digits at most. A counted
    /// word is written "{0:0|day|days}": the number in the format before the bar, then the first word when it reads 1
    /// and the second otherwise.
    /// </summary>
    public static string Format(string format, params ReadOnlySpan<object?> args)
    {
        // Through a decimal, 0.15f * 100 reads 15 instead of 15.000001.
        var rounded = args.ToArray().Select(arg => arg is float number and > -1e28f and < 1e28f ? (double)(decimal)number : arg);
        return string.Format(format.Contains('|') ? CountedWords.Instance : Culture, format, rounded.ToArray());
    }

    public static int ParseInt(string text) => int.Parse(text, Culture);

    /// <summary>The numbers of a comma list; empty pieces are passed over, and a piece that is no number as <paramref name="bad"/> says.</summary>
    /// <exception cref="FormatException">A piece is no number, and <paramref name="bad"/> is <see cref="BadPiece.Throws"/>.</exception>
    public static List<int> ParseInts(string text, BadPiece bad) =>
    [
        .. UtilXml.Split(text).Where(piece => bad == BadPiece.Throws || int.TryParse(piece, Culture, out _)).Select(ParseInt),
    ];

    public static string sha256_hash(string value) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(value)));

    public static T FindEnumValue<T>(string str)
        where T : struct, Enum => Enum.Parse<T>(str, ignoreCase: true);

    public static int GetEnumCount(Type enumType) => Enum.GetNames(enumType).Length;

    public static string EscapeURL(string str) => Uri.EscapeDataString(str);

    public static string? GetFilePath(string? filePathName) => Cut(filePathName?.Replace('\\', '/'), '/')?.Before;

    public static string? GetFileName(string? filePathName) => Cut(filePathName?.Replace('\\', '/'), '/')?.After;

    public static string? GetFileExt(string? filePathName) => Cut(filePathName, '.')?.After;

    public static string? GetPureFileName(string? filePathName) => Cut(GetFileName(filePathName) ?? filePathName, '.')?.Before;

    private static (string Before, string After)? Cut(string? text, char last) =>
        text?.LastIndexOf(last) is >= 0 and int index ? (text![..index], text[(index + 1)..]) : null;

    private static CultureInfo MakeCulture()
    {
        var culture = (CultureInfo)CultureInfo.InvariantCulture.Clone();

        // The invariant culture would write "15 %".
        culture.NumberFormat.PercentPositivePattern = 1;
        culture.NumberFormat.PercentNegativePattern = 1;
        return CultureInfo.ReadOnly(culture);
    }
}
