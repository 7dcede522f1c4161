namespace Tierwatch.Engine;

public sealed partial class Node
{
    /// <summary>The descendant that <see cref="Find"/> gives; a missing one is a mistake in the template.</summary>
    public Node this[string path] => Find(path) ?? throw new KeyNotFoundException($"No \"{path}\" under {Path}");

    /// <summary>
    /// The descendant of exactly this name, inactive ones included, nearest level first.
    /// "A/B" finds B in the same way under A.
    /// </summary>
    public Node? Find(string path)
    {
        int slash = path.IndexOf('/');
        if (slash >= 0)
        {
            return Find(path[..slash])?.Find(path[(slash + 1)..]);
        }

        Node? nearest = null;
        int nearestLevel = int.MaxValue;
        FindNearest(path, 0, ref nearest, ref nearestLevel);
        return nearest;
    }

    /// <summary>The direct child of this name.</summary>
    public Node? Child(string name) => _children.Find(child => child.Name == name);

    /// <summary>This node's first component of a type.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>The component on a named descendant, or null when either is missing.</summary>
    public T? Find<T>(string path) where T : class => Find(path)?.Get<T>();

    /// <summary>A component that this node's template must provide.</summary>
    public T Need<T>() where T : class => Get<T>() ?? throw new KeyNotFoundException($"No {typeof(T).Name} on {Path}");

    /// <summary>A component that a named descendant must have.</summary>
    public T Need<T>(string path) where T : class => this[path].Need<T>();

    /// <summary>The first component of a type on this node or below, in tree order.</summary>
    public T? FirstInTree<T>(bool activeOnly = false) where T : class
    {
        var found = Get<T>();
        for (int i = 0; found == null && i < _children.Count; i++)
        {
            found = activeOnly && !_children[i]._active ? null : _children[i].FirstInTree<T>(activeOnly);
        }

        return found;
    }

    /// <summary>Every component of a type on this node and below, in tree order.</summary>
    public List<T> AllInTree<T>(bool activeOnly = false) where T : class
    {
        var found = new List<T>();
        Collect(found, activeOnly);
        return found;
    }

    /// <summary>The nearest component of a type on this node or above.</summary>
    public T? Enclosing<T>() where T : class => Get<T>() ?? Parent?.Enclosing<T>();

    /// <summary>Whether this node is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Node ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    private void FindNearest(string name, int level, ref Node? nearest, ref int nearestLevel)
    {
        for (int i = 0; i < _children.Count && level < nearestLevel; i++)
        {
            if (_children[i].Name == name)
            {
                (nearest, nearestLevel) = (_children[i], level);
            }
        }

        for (int i = 0; i < _children.Count && level + 1 < nearestLevel; i++)
        {
            _children[i].FindNearest(name, level + 1, ref nearest, ref nearestLevel);
        }
    }

    private void Collect<T>(List<T> found, bool activeOnly) where T : class
    {
        foreach (var component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (var child in _children)
        {
            if (child._active || !activeOnly)
            {
                child.Collect(found, activeOnly);
            }
        }
    }
}
