/*
 * Turns attribute text into numbers, pieces and dates, and writes values back as attributes.
 * Number getters go through the private Read, which hands the text to XmlConvert, so a malformed
 * number throws; dates go through ParseDate, and one that does not parse falls back on a default.
 * Getters with an out parameter wrap the plain ones and also tell whether the attribute was there.
 * The setters end in SetAttr_S, and the class keeps no state.
 */
using System.Globalization;
using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>Reads and writes the attributes of table and configuration files. An absent fractional number reads as 1.</summary>
public static class UtilXml
{
    public const string DatePattern = "yyyy-MM-dd HH:mm";
    private const string HourPattern = "HH:mm";

    public static string GetAttrVal_S(XElement node, string attrName) => node.Attribute(attrName)?.Value ?? "";

    /// <summary>
    /// Null means that the attribute is absent; an empty one gives an empty array. The name is
    /// tested first because an empty string cannot become an XName and would throw.
    /// </summary>
    public static string[]? GetAttrVal_S_Split(XElement node, string attrName) =>
        attrName != "" && node.Attribute(attrName) is { } attribute ? Split(attribute.Value) : null;

    public static int GetAttrVal_I(XElement node, string attrName) => Read(node, attrName, XmlConvert.ToInt32, 0);

    public static long GetAttrVal_L(XElement node, string attrName) => Read(node, attrName, XmlConvert.ToInt64, 0L);

    /// <summary>
    /// Narrowed from double, so a number too large for float, such as 1e39, becomes infinity
    /// instead of throwing.
    /// </summary>
    public static float GetAttrVal_F(XElement node, string attrName) => (float)GetAttrVal_D(node, attrName);

    public static double GetAttrVal_D(XElement node, string attrName) => Read(node, attrName, XmlConvert.ToDouble, 1.0);

    public static decimal GetAttrVal_Dm(XElement node, string attrName) => Read(node, attrName, XmlConvert.ToDecimal, 1.0m);

    public static bool GetAttrVal_S(XElement node, string attrName, out string? value)
    {
        value = node.Attribute(attrName)?.Value;
        return value != null;
    }

    /// <summary>
    /// False reports absence only: value then holds 0, and malformed text still throws.
    /// </summary>
    public static bool GetAttrVal_I(XElement node, string attrName, out int value) =>
        Read(node, attrName, GetAttrVal_I, out value);

    public static bool GetAttrVal_L(XElement node, string attrName, out long value) =>
        Read(node, attrName, GetAttrVal_L, out value);

    public static bool GetAttrVal_F(XElement node, string attrName, out float value) =>
        Read(node, attrName, GetAttrVal_F, out value);

    public static bool GetAttrVal_D(XElement node, string attrName, out double value) =>
        Read(node, attrName, GetAttrVal_D, out value);

    public static bool GetAttrVal_Dm(XElement node, string attrName, out decimal value) =>
        Read(node, attrName, GetAttrVal_Dm, out value);

    public static DateTime GetAttrVal_DateTime(XElement node, string attrName, DateTime defaultVal) =>
        GetAttrVal_DateTime(GetAttrVal_S(node, attrName), defaultVal);

    public static DateTime GetAttrVal_DateTime(string value, DateTime defaultVal) => ParseDate(value) ?? defaultVal;

    public static DateHour? GetAttrVal_DateHour(XElement node, string attrName, DateHour? defaultVal = null) =>
        GetAttrVal_DateHour(GetAttrVal_S(node, attrName), defaultVal);

    /// <summary>
    /// Text under two characters gives the default or else MinValue, while longer text that does
    /// not parse gives the default as it stands. Without a default, "7" gives MinValue and "25:00"
    /// gives null.
    /// </summary>
    public static DateHour? GetAttrVal_DateHour(string value, DateHour? defaultVal = null)
    {
        if (value.Length < 2)
        {
            return defaultVal ?? DateHour.MinValue;
        }

        return ParseDate(value, HourPattern) is { } time ? new DateHour(time) : defaultVal;
    }

    /// <summary>
    /// The whole text must match the pattern, with no spaces around it. NoCurrentDateDefault puts a
    /// time without a date on the first day of year 1 instead of today, so "07:30" parses alike on
    /// any day.
    /// </summary>
    public static DateTime? ParseDate(string value, string pattern = DatePattern) =>
        DateTime.TryParseExact(value, pattern, Util.Culture, DateTimeStyles.NoCurrentDateDefault, out var date) ? date : null;

    /// <summary>Cuts a comma list, dropping empty pieces and trimming nothing.</summary>
    public static string[] Split(string value) => value.Split(',', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>Sets an attribute of an element of <paramref name="xdoc"/>, replacing one of the same name.</summary>
    /// <exception cref="ArgumentException">The element belongs to another document, or to none.</exception>
    public static XAttribute SetAttr_S(XDocument xdoc, XElement xeParent, string attrName, string sAttrValue)
    {
        if (xeParent.Document != xdoc)
        {
            throw new ArgumentException($"the element {xeParent.Name} is not part of the document", nameof(xeParent));
        }

        // The value must not be null, which SetAttributeValue takes as an order to remove the
        // attribute.
        xeParent.SetAttributeValue(attrName, sAttrValue);
        return xeParent.Attribute(attrName)!;
    }

    /// <summary>
    /// XmlConvert ignores the culture, so the getters can parse what is written here.
    /// </summary>
    public static XAttribute SetAttr_I(XDocument xdoc, XElement xeParent, string attrName, int value) =>
        SetAttr_S(xdoc, xeParent, attrName, XmlConvert.ToString(value));

    public static XAttribute SetAttr_F(XDocument xdoc, XElement xeParent, string attrName, float value) =>
        SetAttr_S(xdoc, xeParent, attrName, XmlConvert.ToString(value));

    public static XAttribute SetAttr_D(XDocument xdoc, XElement xeParent, string attrName, double value) =>
        SetAttr_S(xdoc, xeParent, attrName, XmlConvert.ToString(value));

    public static string ByteArrayToUtf8String(byte[] byteArray) => Encoding.UTF8.GetString(byteArray);

    public static string Utf8ToUnicodeString(string utf8String) => ByteArrayToUtf8String(Encoding.UTF8.GetBytes(utf8String));

    public static bool IsComment(XNode node) => node is XComment;

    /// <summary>
    /// An attribute that is present but empty is still parsed, and XmlConvert throws
    /// FormatException on it.
    /// </summary>
    private static T Read<T>(XElement node, string attrName, Func<string, T> parse, T absent) =>
        node.Attribute(attrName) is { } attribute ? parse(attribute.Value) : absent;

    private static bool Read<T>(XElement node, string attrName, Func<XElement, string, T> read, out T value)
    {
        value = read(node, attrName);
        return node.Attribute(attrName) != null;
    }
}
