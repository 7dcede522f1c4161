/*
 * Turns attribute text into numbers, vectors and enum members for readers of content XML. The
 * parsers know only the text and throw FormatException; Read catches it and throws a
 * ContentException that carries the attribute's file and line. A parser called outside Read
 * therefore reports no place.
 */
using System.Globalization;
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Reads the values of content files' attributes, and names the place of a faulty one.</summary>
internal static class Markup
{
    /// <summary>
    /// The invariant culture reads "0.5" alike under every locale. TryParse also accepts "NaN" and
    /// "Infinity", which IsFinite turns away.
    /// </summary>
    public static float Number(string text) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float number) && float.IsFinite(number)
            ? number
            : throw new FormatException($"\"{text}\" is not a number");

    /// <summary>"x,y", or one number for both.</summary>
    public static Vector2 Pair(string text) =>
        text.Split(',') is [var x, var y] ? new Vector2(Number(x), Number(y)) : new Vector2(Number(text));

    /// <summary>
    /// TryParse takes numbers as well as names, so without IsDefined "99" would pass as a value the
    /// enum does not declare.
    /// </summary>
    public static T Member<T>(string text) where T : struct, Enum =>
        Enum.TryParse(text, ignoreCase: true, out T member) && Enum.IsDefined(member)
            ? member
            : throw new FormatException($"\"{text}\" is none of {string.Join(", ", Enum.GetNames<T>())}");

    public static T Read<T>(this XAttribute attribute, Func<string, T> parse)
    {
        try
        {
            return parse(attribute.Value);
        }
        catch (FormatException error)
        {
            throw new ContentException(attribute, $"{attribute.Name}: {error.Message}", error);
        }
    }

    /// <summary>
    /// The fallback stands in only for a missing attribute; one that is present but faulty still
    /// throws.
    /// </summary>
    public static T Read<T>(this XElement element, string name, Func<string, T> parse, T fallback) =>
        element.Attribute(name) is { } attribute ? attribute.Read(parse) : fallback;

    public static XAttribute Required(this XElement element, string name) =>
        element.Attribute(name) ?? throw new ContentException(element, $"<{element.Name}> needs \"{name}\"");

    /// <summary>Refuses children of other names, which would otherwise be skipped in silence.</summary>
    public static void AllowOnly(this XElement element, params string[] names)
    {
        if (element.Elements().FirstOrDefault(child => !names.Contains(child.Name.LocalName)) is { } stray)
        {
            throw new ContentException(stray, $"<{stray.Name}> does not belong in <{element.Name}>");
        }
    }
}
