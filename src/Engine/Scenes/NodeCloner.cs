/*
 * Clones in two passes. CopyTree first builds the nodes with newly constructed component twins and
 * notes each pair in _copies; only then are fields copied, since a field may refer to a node or
 * component further on in the tree. A FieldCopier emitted for each component type does that
 * copying and calls Map for reference fields, which swaps what lies in the subtree for its copy.
 * The new tree gets its parent last, so its components wake with their fields filled.
 */
using System.Collections;
using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Tierwatch.Engine;

/// <summary>Copies a live subtree; references and handlers that point into it point into the copy.</summary>
internal sealed class NodeCloner
{
    private static readonly ConcurrentDictionary<Type, FieldCopier> s_copiers = new();

    /// <summary>
    /// Keyed by identity, so that an Equals override cannot make two components share one twin.
    /// </summary>
    private readonly Dictionary<object, object> _copies = new(ReferenceEqualityComparer.Instance);

    /// <summary>The last cloner, kept with its tables' room for the next copy of a tree that size.</summary>
    [ThreadStatic]
    private static NodeCloner? t_spare;

    private readonly List<(Component Original, Component Twin)> _components = [];

    public static Node Clone(Node original, Node parent)
    {
        var cloner = t_spare ?? new NodeCloner();
        // Waking the copy may clone again on this thread; with the spare taken, that inner call
        // makes its own cloner and leaves these tables alone.
        t_spare = null;
        try
        {
            var copy = cloner.CopyTree(original);
            foreach (var (component, twin) in cloner._components)
            {
                s_copiers.GetOrAdd(component.GetType(), CopierOf)(component, twin, cloner);
            }

            copy.SetParent(parent);
            return copy;
        }
        finally
        {
            // Runs after a failure too: leftover pairs would map a later clone's references onto
            // this copy.
            cloner._copies.Clear();
            cloner._components.Clear();
            t_spare = cloner;
        }
    }

    /// <summary>
    /// Walks up to Component one level at a time, because reflection does not list a base class's
    /// private fields on a derived type. Skipped fields keep what the twin's constructor gave them.
    /// </summary>
    private static FieldInfo[] FieldsOf(Type type) => type == typeof(Component) ? [] :
    [
        .. type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
            .Where(field => !field.IsDefined(typeof(TransientAttribute)) && field.FieldType != typeof(Routine)),
        .. FieldsOf(type.BaseType!),
    ];

    /// <summary>Copies every field of a component onto its twin, mapping those that may point into the subtree.</summary>
    private delegate void FieldCopier(object original, object twin, NodeCloner cloner);

    /// <summary>
    /// A copier written once per component type: a tree of templates copies thousands of fields, which reflection
    /// would box and check one by one. A value or a text is copied as it stands, as mapping would leave it unchanged.
    /// </summary>
    private static FieldCopier CopierOf(Type type)
    {
        var method = new DynamicMethod($"Copy{type.Name}", null, [typeof(object), typeof(object), typeof(NodeCloner)], typeof(NodeCloner).Module, skipVisibility: true);
        var code = method.GetILGenerator();
        var original = code.DeclareLocal(type);
        var twin = code.DeclareLocal(type);
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Stloc, original);
        code.Emit(OpCodes.Ldarg_1);
        code.Emit(OpCodes.Castclass, type);
        code.Emit(OpCodes.Stloc, twin);
        var map = typeof(NodeCloner).GetMethod(nameof(Map), BindingFlags.Instance | BindingFlags.NonPublic)!;
        foreach (var field in FieldsOf(type))
        {
            // Each field becomes twin.f = original.f or twin.f = (F)cloner.Map(original.f); the
            // twin, and the cloner for Map, must be on the stack before the value.
            code.Emit(OpCodes.Ldloc, twin);
            bool mapped = !field.FieldType.IsValueType && field.FieldType != typeof(string);
            if (mapped)
            {
                code.Emit(OpCodes.Ldarg_2);
            }

            code.Emit(OpCodes.Ldloc, original);
            code.Emit(OpCodes.Ldfld, field);
            if (mapped)
            {
                code.Emit(OpCodes.Call, map);
                code.Emit(OpCodes.Castclass, field.FieldType);
            }

            code.Emit(OpCodes.Stfld, field);
        }

        code.Emit(OpCodes.Ret);
        return method.CreateDelegate<FieldCopier>();
    }

    private Node CopyTree(Node original)
    {
        // With no parent yet, setting Active wakes nothing.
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
        var (components, children) = (original.Components, original.Children);
        copy.Reserve(children.Count, components.Count);
        _copies[original] = copy;
        for (int i = 0; i < components.Count; i++)
        {
            var component = components[i];
            var twin = (Component)Activator.CreateInstance(component.GetType())!;
            twin.Enabled = component.Enabled;
            _copies[component] = copy.Add(twin);
            _components.Add((component, twin));
        }

        for (int i = 0; i < children.Count; i++)
        {
            CopyTree(children[i]).SetParent(copy);
        }

        return copy;
    }

    /// <summary>
    /// What no case matches, such as a set or an object of another class, stays shared between both
    /// components. Collections are not noted in _copies, so a list held by two fields becomes two
    /// lists.
    /// </summary>
    private object? Map(object? value) => value switch
    {
        null => null,
        Node or Component => _copies.GetValueOrDefault(value, value),
        Delegate handler when handler.HasSingleTarget => Retarget(handler),
        Delegate handlers => Delegate.Combine([.. handlers.GetInvocationList().Select(Retarget)]),
        Array { Rank: 1 } array => MapItems((IList)array.Clone()),
        IList list when IsGrowable(list) => MapItems((IList)Activator.CreateInstance(list.GetType(), list)!),
        IDictionary map when IsGrowable(map) => MapEntries(map),
        _ => value,
    };

    private static bool IsGrowable(object collection) => collection.GetType().Namespace == typeof(List<>).Namespace;

    /// <summary>
    /// A static handler, or one whose target is not in the copied subtree, is kept as it is.
    /// </summary>
    private Delegate Retarget(Delegate handler) => handler.Target is { } target && _copies.TryGetValue(target, out var twin)
        ? Delegate.CreateDelegate(handler.GetType(), twin, handler.Method)
        : handler;

    /// <summary>
    /// Writes in place, so callers pass a copy that they have just made.
    /// </summary>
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
        // Starts empty, since a node used as a key turns into its copy and must be hashed anew.
        var copy = (IDictionary)Activator.CreateInstance(original.GetType())!;
        foreach (DictionaryEntry entry in original)
        {
            copy[Map(entry.Key)!] = Map(entry.Value);
        }

        return copy;
    }
}
