using System.Globalization;
using System.Xml.Linq;

namespace Tierwatch.Game;

// The fields that take more than one value or more than one attribute.
public abstract partial class TableBase
{
    private const NumberStyles ListForm = NumberStyles.Integer | NumberStyles.AllowDecimalPoint;

    /// <summary>A comma list. Numbers are read exactly and then converted, so that 2.5 in a list of integers gives 2.</summary>
    public static List<T> GetSplitList<T>(XElement node, string attrName)
        where T : IConvertible =>
        [.. Pieces(node, attrName).Select(piece => typeof(T) == typeof(string) ? piece : (object)ParseDecimal(piece))
            .Select(value => (T)Convert.ChangeType(value, typeof(T), Util.Culture))];

    public static void GetSplitList<T>(XElement node, string attrName, List<T> targetList)
        where T : IConvertible => targetList.AddRange(GetSplitList<T>(node, attrName));

    public static List<DateTime> GetSplitList(XElement node, string attrName, DateTime defaultVal) =>
        node.Attribute(attrName) is { } list ? GetSplitList(list.Value, defaultVal) : [defaultVal];

    public static List<DateHour> GetSplitList(XElement node, string attrName, DateHour defaultVal) =>
        node.Attribute(attrName) is { } list ? GetSplitList(list.Value, defaultVal) : [defaultVal];

    public static List<DateTime> GetSplitList(string strList, DateTime defaultVal) =>
        [.. UtilXml.Split(strList).Select(piece => UtilXml.GetAttrVal_DateTime(piece, defaultVal))];

    public static List<DateHour> GetSplitList(string strList, DateHour defaultVal) =>
        [.. UtilXml.Split(strList).Select(piece => UtilXml.GetAttrVal_DateHour(piece, defaultVal)!)];

    /// <summary>Appends one effect for each piece of the type attribute; the other lists run parallel to it.</summary>
    public static void GetSplitList(
        XElement node, string type, string condition, string value, List<ContentsFunctionData> targetList, string value2 = "")
    {
        targetList.AddRange(Pieces(node, type).Select((piece, i) => new ContentsFunctionData
        {
            _designId = Util.ParseInt(piece),
            _condition = Util.ParseInt(Piece(condition, i)),
            _value = Amount(value, i),
            _valuePlus = value2 == "" ? 0 : Amount(value2, i),
        }));

        string Piece(string attrName, int index) =>
            Pieces(node, attrName).ElementAtOrDefault(index) ?? throw new FormatException($"{attrName} is shorter than {type}");

        float Amount(string attrName, int index) => float.Parse(Piece(attrName, index), NumberStyles.Float, Util.Culture);
    }

    public static Color GetColor(XElement node, string color)
    {
        if (UtilXml.GetAttrVal_S(node, color) == "")
        {
            return Color.White;
        }

        return Pieces(node, color) is [var r, var g, var b, ..]
            ? Util.GetColor(Util.ParseInt(r), Util.ParseInt(g), Util.ParseInt(b))
            : throw new FormatException("a colour needs red, green and blue");
    }

    /// <summary>Fills a sprite from its folder, atlas and image attributes. The record makes the descriptor; these only fill it.</summary>
    public static void LoadData(SpriteData data, XElement node, string folder, string atlas, string image)
    {
        data._folder = UtilXml.GetAttrVal_S(node, folder);
        data._atlas = UtilXml.GetAttrVal_S(node, atlas);
        data._image = UtilXml.GetAttrVal_S(node, image);
    }

    /// <summary>Fills a template's folder and name.</summary>
    public static void LoadData(PrefabData data, XElement node, string folder, string prefab)
    {
        data._folder = UtilXml.GetAttrVal_S(node, folder);
        data._prefab = UtilXml.GetAttrVal_S(node, prefab);
    }

    /// <summary>Fills a texture's folder and name.</summary>
    public static void LoadData(TextureData data, XElement node, string folder, string texture)
    {
        data._folder = UtilXml.GetAttrVal_S(node, folder);
        data._texture = UtilXml.GetAttrVal_S(node, texture);
    }

    /// <summary>Fills a skeleton's folder and data, and its two scales, which read as 1 when absent.</summary>
    public static void LoadData(SpineData data, XElement node, string folder, string skeletonData, string scale, string uiScale)
    {
        data._folder = UtilXml.GetAttrVal_S(node, folder);
        data._data = UtilXml.GetAttrVal_S(node, skeletonData);
        data._scale = UtilXml.GetAttrVal_F(node, scale);
        data._uiScale = UtilXml.GetAttrVal_F(node, uiScale);
    }

    protected static decimal ParseDecimal(string text) => decimal.Parse(text, ListForm, Util.Culture);

    private static string[] Pieces(XElement node, string attrName) => UtilXml.GetAttrVal_S_Split(node, attrName) ?? [];
}
