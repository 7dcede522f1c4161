/*
 * Converts a template attribute's text into a function that yields the member's value for a given
 * node. Read tries Parse first, so malformed plain text throws while the template is read, and the
 * parsed constant then serves every node. Text that Parse has no rule for becomes a lookup, which
 * throws only when the function runs. Lists send each item back through Read, so they may hold
 * either kind.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;

namespace Tierwatch.Engine;

/// <summary>Turns an attribute's text into a value of the member's type.</summary>
internal static class TemplateValues
{
    /// <summary>Plain values are parsed now; nodes, components and assets are looked up for each instance.</summary>
    public static Func<Node, object?> Read(string text, Type type)
    {
        type = Nullable.GetUnderlyingType(type) ?? type;
        if (Parse(text, type) is { } constant)
        {
            return _ => constant;
        }

        if (type.IsArray || (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)))
        {
            return ReadList(text, type);
        }

        if (type == typeof(Node))
        {
            return node => FindNear(node, text);
        }

        if (type.IsAssignableTo(typeof(Component)))
        {
            // Only the node that FindNear picks is examined; the search does not go on to another
            // node of that name.
            return node => FindNear(node, text).Components.FirstOrDefault(type.IsInstanceOfType)
                ?? throw new FormatException($"\"{text}\" has no {type.Name}");
        }

        // IsInstanceOfType is false for null, so a missing asset and one of another type throw
        // alike.
        return node => (type == typeof(Art) ? node.Host.Assets.FindArt(text) : node.Host.Assets.Find(text)) is var asset && type.IsInstanceOfType(asset)
            ? asset
            : throw new FormatException($"no {type.Name} \"{text}\"");
    }

    /// <summary>
    /// Order matters: enums are IConvertible too, but Convert.ChangeType cannot turn a string into
    /// one. Null means no rule fits.
    /// </summary>
    private static object? Parse(string text, Type type) => type switch
    {
        _ when type == typeof(string) => text.Replace("\\n", "\n"),
        _ when type == typeof(Vector2) => ParseVector(text),
        { IsEnum: true } => Enum.Parse(type, text, ignoreCase: true),
        _ when type.IsAssignableTo(typeof(IConvertible)) => Convert.ChangeType(text, type, CultureInfo.InvariantCulture),
        _ => type.GetMethod("Parse", BindingFlags.Public | BindingFlags.Static, [typeof(string)])?.Invoke(null, [text]),
    };

    private static Vector2 ParseVector(string text) => Array.ConvertAll(text.Split(','), part => float.Parse(part, CultureInfo.InvariantCulture)) switch
    {
        [var both] => new Vector2(both),
        [var x, var y] => new Vector2(x, y),
        _ => throw new FormatException($"\"{text}\" is neither one number nor two"),
    };

    private static Func<Node, object?> ReadList(string text, Type type)
    {
        var itemType = type.GetElementType() ?? type.GenericTypeArguments[0];
        // Spaces part items and commas stay within them: "1,2 3" as Vector2[] gives (1, 2) and (3,
        // 3).
        var items = Array.ConvertAll(text.Split(' ', StringSplitOptions.RemoveEmptyEntries), item => Read(item, itemType));
        return node =>
        {
            IList array = Array.CreateInstance(itemType, items.Length);
            for (int i = 0; i < items.Length; i++)
            {
                array[i] = items[i](node);
            }

            // Being typed as IList, the array is passed as one constructor argument, not spread
            // into several.
            return type.IsArray ? array : Activator.CreateInstance(type, array);
        };
    }

    /// <summary>Searches below the node first, and then ever further up its template.</summary>
    private static Node FindNear(Node? node, string path) => node == null
        ? throw new FormatException($"no node \"{path}\" in the template")
        : node.Find(path) ?? (node.Name == path ? node : FindNear(node.Parent, path));
}
