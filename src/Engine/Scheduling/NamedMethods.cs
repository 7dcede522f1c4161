/*
 * Bind looks up a method by the receiver's runtime type and name, caches the result, a miss
 * included, and makes a new delegate for the receiver on each call.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Tierwatch.Engine;

/// <summary>Resolves a method that the code names with <c>nameof</c>, once for each type.</summary>
internal static class NamedMethods
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_methods = new();

    public static Action? Bind(Component receiver, string name) =>
        s_methods.GetOrAdd((receiver.GetType(), name), Resolve)?.CreateDelegate<Action>(receiver);

    private static MethodInfo? Resolve((Type Type, string Name) key)
    {
        // Goes level by level, since a base class's private methods are not found through a
        // derived type; the nearest void method without parameters wins.
        for (var type = key.Type; type != null; type = type.BaseType)
        {
            if (type.GetMethod(key.Name, Declared, Type.EmptyTypes) is { } method && method.ReturnType == typeof(void))
            {
                return method;
            }
        }

        return null;
    }
}
