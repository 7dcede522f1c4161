using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>Decides what a content file is: by its extension, and for XML by its root element.</summary>
internal static class AssetKinds
{
    /// <param name="file">The file to read.</param>
    /// <param name="pack">The pack that holds it, for assets that are built from their neighbours.</param>
    public static object Read(AssetFile file, AssetPack pack) => file.Extension switch
    {
        ".svg" => Art.FromSvg(file),
        ".xml" => file.ReadRootName() switch
        {
            "Score" => new AudioClip(file),
            "Template" => new Template(file.Name, file.ReadXml()),
            "Clip" => new Clip(file.Name, file.ReadXml()),
            "Skeleton" => new SkeletonData(file, pack),
            "Still" => Still.Read(file, pack),
            "Kit" => new Kit(file.ReadXml()),
            "Font" => FontFace.Read(file.Name, file.ReadXml()),
            _ => new TextAsset(file),
        },
        _ => new TextAsset(file),
    };

    /// <summary>The asset that an element inside a template stands for, or null for an element that is a node.</summary>
    public static object? ReadInline(XElement element, Func<XElement, XElement> fill) => element.Name.LocalName switch
    {
        "Clip" => new Clip(element.Required("name").Value, fill(element)),
        _ => null,
    };
}
