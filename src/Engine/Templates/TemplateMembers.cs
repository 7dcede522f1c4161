using System.Reflection;

namespace Tierwatch.Engine;

/// <summary>Finds what an attribute sets: a public member of a component, or one of the node's own values.</summary>
internal static class TemplateMembers
{
    private const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance | BindingFlags.IgnoreCase;

    public static Member? OfNode(string attribute) => attribute switch
    {
        "at" => Of(typeof(Node), nameof(Node.Position)),
        "opacity" => Of(typeof(Node), nameof(Node.Alpha)),
        "scale" or "rotation" or "tilt" or "active" or "tag" => Of(typeof(Node), attribute),
        _ => null,
    };

    /// <summary>Case and a leading underscore do not count.</summary>
    public static Member? Of(Type type, string attribute) => Named(type, attribute) ?? Named(type, "_" + attribute);

    private static Member? Named(Type type, string name) => type.GetMember(name, Public)
        .Select(member => member switch
        {
            PropertyInfo { SetMethod.IsPublic: true } property => new Member(property.PropertyType, property.SetValue),
            FieldInfo { IsInitOnly: false } field => new Member(field.FieldType, field.SetValue),
            _ => null,
        })
        .FirstOrDefault(member => member != null);

    public sealed record Member(Type Type, Action<object, object?> Set);
}
