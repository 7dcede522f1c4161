using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;

namespace Tierwatch.Engine;

/// <summary>Copies a live subtree; references and handlers that point into it point into the copy.</summary>
internal sealed class NodeCloner
{
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> s_fields = new();

    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    public static Node Clone(Node original, Node parent)
    {
        var cloner = new NodeCloner();
        var copy = cloner.CopyTree(original);
        foreach (var component in original.AllInTree<Component>())
        {
            foreach (var field in s_fields.GetOrAdd(component.GetType(), FieldsOf))
            {
                field.SetValue(cloner._copies[component], cloner.Map(field.GetValue(component)));
            }
        }

        copy.SetParent(parent);
        return copy;
    }

    private static FieldInfo[] FieldsOf(Type type) => type == typeof(Component) ? [] :
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(TransientAttribute)) && field.FieldType != typeof(Routine)),
        .. FieldsOf(type.BaseType!),
    ];

    private Node CopyTree(Node original)
    {
        var copy = new Node(original.Host, original.Name)
        {
            Tag = original.Tag,
            Active = original.Active,
            Position = original.Position,
            Scale = original.Scale,
            Rotation = original.Rotation,
            Tilt = original.Tilt,
            Alpha = original.Alpha,
        };
        _copies[original] = copy;
        foreach (var component in original.Components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            twin.Enabled = component.Enabled;
            _copies[component] = copy.Add(twin);
        }

        foreach (var child in original.Children)
        {
            CopyTree(child).SetParent(copy);
        }

        return copy;
    }

    private object? Map(object? value) => value switch
    {
        null => null,
        Node or Component => _copies.GetValueOrDefault(value, value),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        Array { Rank: 1 } array => MapItems((IList)array.Clone()),
        IList list when IsGrowable(list) => MapItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary map when IsGrowable(map) => MapEntries(map),
        _ => value,
    };

    private static bool IsGrowable(object collection) => collection.GetType().Namespace == typeof(List<>).Namespace;

    private Delegate Retarget(Delegate handler) => handler.Target is { } target && _copies.TryGetValue(target, out var twin)
        ? Delegate.CreateDelegate(handler.GetType(), twin, handler.Method)
        : handler;

    private IList MapItems(IList items)
    {
        for (int i = 0; i < items.Count; i++)
        {
            items[i] = Map(items[i]);
        }

        return items;
    }

    private IDictionary MapEntries(IDictionary original)
    {
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
        {
            copy[Map(entry.Key)!] = Map(entry.Value);
        }

        return copy;
    }
}
