using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>A compiled template node: what to create and which values to set, with nothing left to parse.</summary>
internal sealed class Blueprint(string name, Blueprint? included = null)
{
    public string Name { get; set; } = name;
    public List<Type> Components { get; } = [.. included?.Components ?? []];
    public List<Setting> Settings { get; } = [.. included?.Settings ?? []];
    public List<Blueprint> Children { get; } = [.. included?.Children ?? []];

    /// <summary>The place of a component type among <see cref="Components"/>, where it is added if need be.</summary>
    public int Ensure(Type type)
    {
        int index = Components.FindIndex(type.IsAssignableFrom);
        if (index < 0)
        {
            Components.Add(type);
        }

        return index < 0 ? Components.Count - 1 : index;
    }

    // Values are set once the whole tree stands, since they may name any node of it.
    public Node Build(Host host)
    {
        var made = new List<(Blueprint Blueprint, Node Node)>(TreeSize);
        var root = Create(host, made);
        foreach (var (blueprint, node) in made)
        {
            foreach (var setting in blueprint.Settings)
            {
                setting.ApplyTo(node);
            }

            if (node.Get<Sprite>() is { Image: not "" } sprite && sprite.Atlas?.Has(sprite.Image) != true)
            {
                var source = blueprint.Settings.Last(setting => setting.Member.EndsWith("image", StringComparison.OrdinalIgnoreCase)).Source;
                throw new ContentException(source, $"no image \"{sprite.Image}\" in the atlas \"{sprite.Atlas?.Name}\"");
            }
        }

        return root;
    }

    /// <summary>How many nodes a copy has, counted on the first copy, when the tree is complete.</summary>
    private int TreeSize => field > 0 ? field : field = 1 + Children.Sum(child => child.TreeSize);

    private Node Create(Host host, List<(Blueprint, Node)> made)
    {
        var node = new Node(host, Name);
        node.Reserve(Children.Count, Components.Count);
        made.Add((this, node));
        foreach (var type in Components)
        {
            node.Add((Component)Activator.CreateInstance(type)!);
        }

        foreach (var child in Children)
        {
            child.Create(host, made).SetParent(node);
        }

        return node;
    }

    /// <summary>One value for a node or one of its components.</summary>
    public sealed record Setting(XObject Source, string Member, Action<Node> Apply)
    {
        public void ApplyTo(Node node)
        {
            try
            {
                Apply(node);
            }
            catch (Exception error) when (error.GetBaseException() is not ContentException and var cause)
            {
                throw new ContentException(Source, $"{Member}: {cause.Message}", error);
            }
        }
    }
}
