using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>One content file: its path within its pack, with forward slashes, and its bytes.</summary>
public sealed record AssetFile(string Path, byte[] Bytes)
{
    private static readonly XmlReaderSettings s_xml = new() { DtdProcessing = DtdProcessing.Prohibit, IgnoreWhitespace = true };

    public string Name => System.IO.Path.GetFileNameWithoutExtension(Path);
    public string Extension => System.IO.Path.GetExtension(Path);
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    /// <summary>The root element; a <see cref="ContentException"/> can name file and line of anything in it.</summary>
    public XElement ReadXml() => Read(reader =>
    {
        var document = XDocument.Load(reader, LoadOptions.SetLineInfo);
        document.AddAnnotation(this);
        return document.Root!;
    });

    /// <summary>The root element's name, without reading the rest.</summary>
    public string ReadRootName() => Read(reader => reader.MoveToContent() == XmlNodeType.Element ? reader.LocalName : "");

    private T Read<T>(Func<XmlReader, T> read)
    {
        try
        {
            using var reader = XmlReader.Create(new MemoryStream(Bytes), s_xml);
            return read(reader);
        }
        catch (XmlException error)
        {
            throw new ContentException(Path, error.LineNumber, error.Message, error);
        }
    }
}
