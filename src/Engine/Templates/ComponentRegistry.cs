using System.Collections.Concurrent;
using System.Reflection;

namespace Tierwatch.Engine;

/// <summary>The component types that a template may name. Nothing else can be created from content.</summary>
public sealed class ComponentRegistry
{
    private static readonly ConcurrentDictionary<Assembly, Dictionary<string, Type>> s_types = new();

    private readonly List<Assembly> _assemblies = [typeof(Component).Assembly];
    private readonly Dictionary<string, string> _aliases = [];

    /// <summary>Registers the public components of an assembly under their class names.</summary>
    public void Add(Assembly assembly) => _assemblies.Add(assembly);

    /// <summary>Lets a short attribute stand for a dotted one, such as "say" for "LanguageApply.Name".</summary>
    public void Alias(string attribute, string dotted) => _aliases[attribute] = dotted;

    internal string Expand(string attribute) => _aliases.GetValueOrDefault(attribute, attribute);

    internal Type? Find(string name) =>
        _assemblies.Select(assembly => s_types.GetOrAdd(assembly, Scan).GetValueOrDefault(name)).FirstOrDefault(type => type != null);

    private static Dictionary<string, Type> Scan(Assembly assembly) => assembly.GetExportedTypes()
        .Where(type => type.IsSubclassOf(typeof(Component)) && !type.IsAbstract && type.GetConstructor([]) != null)
        .DistinctBy(type => type.Name)
        .ToDictionary(type => type.Name);
}
