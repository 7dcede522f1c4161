using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>A joint of a skeleton and the art that it carries. <paramref name="Parent"/> is an index; the root's is -1.</summary>
internal sealed record Bone(string Name, int Parent, Vector2 Pivot, bool Hidden, string? Skin, XElement? Art);
