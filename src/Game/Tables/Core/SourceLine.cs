/*
 * Pins a fault to a file and line and builds the exception that reports it.
 */
using System.Xml;
using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>A place in a file, for error messages.</summary>
public readonly record struct SourceLine(string File, int Line)
{
    /// <summary>
    /// Without loaded line information the number is 0.
    /// </summary>
    public static SourceLine Of(string file, XObject node) => new(file, ((IXmlLineInfo)node).LineNumber);

    public ContentException Error(string fault, Exception? cause = null) => new(File, Line, fault, cause);

    public override string ToString() => $"{File}:{Line}";
}
