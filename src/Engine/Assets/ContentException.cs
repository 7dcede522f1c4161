using System.Xml;
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>A mistake in a content file, with its place.</summary>
public sealed class ContentException(string file, int line, string fault, Exception? cause = null)
    : Exception($"{file}:{line}: {fault}", cause)
{
    /// <summary>A mistake at an element or attribute of a document read by <see cref="AssetFile.ReadXml"/>.</summary>
    public ContentException(XObject place, string fault, Exception? cause = null)
        : this(place.Document?.Annotation<AssetFile>()?.Path ?? "", ((IXmlLineInfo)place).LineNumber, fault, cause)
    {
    }

    public string File => file;
    public int Line => line;
    public string Fault => fault;
}
