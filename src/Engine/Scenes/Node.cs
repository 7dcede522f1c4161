namespace Tierwatch.Engine;

/// <summary>A named place in the scene tree that carries components.</summary>
public sealed partial class Node : IPrototype
{
    private readonly List<Node> _children = [];
    private readonly List<Component> _components = [];
    private bool _active = true;

    /// <summary>Makes a node that is not in the tree; it wakes when it gets a parent.</summary>
    internal Node(Host host, string name, bool isRoot = false)
    {
        Host = host;
        Name = name;
        ActiveInTree = isRoot;
    }

    /// <summary>Makes room for what a copy of another node will hold.</summary>
    internal void Reserve(int children, int components)
    {
        _children.EnsureCapacity(children);
        _components.EnsureCapacity(components);
    }

    public Host Host { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";
    public Node? Parent { get; private set; }
    public IReadOnlyList<Node> Children => _children;
    public IReadOnlyList<Component> Components => _components;

    /// <summary>
    /// The same lists as themselves, for the walks over the whole tree in every frame, which would otherwise reach
    /// every element through an interface. Only read.
    /// </summary>
    internal List<Node> ChildList => _children;
    internal List<Component> ComponentList => _components;

    /// <summary>This node and all its ancestors are active.</summary>
    public bool ActiveInTree { get; private set; }

    public bool Active
    {
        get => _active;
        set
        {
            _active = value;
            RefreshActive();
        }
    }

    /// <summary>The place among the parent's children.</summary>
    public int Index
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent != null && Parent._children.Remove(this))
            {
                Parent._children.Insert(Math.Clamp(value, 0, Parent._children.Count), this);
            }
        }
    }

    /// <summary>The names from the scene down to this node.</summary>
    public string Path => Parent?.Parent == null ? Name : $"{Parent.Path}/{Name}";

    internal bool IsDestroyed { get; private set; }

    public Node AddChild(string name)
    {
        var child = new Node(Host, name);
        child.SetParent(this);
        return child;
    }

    /// <summary>Adds a copy of a template or of a live node, at the position that it was authored at.</summary>
    public Node AddChild(IPrototype prototype) => prototype.Instantiate(this);

    /// <summary>Moves this node to the end of another's children, keeping its local transform unless asked.</summary>
    public void SetParent(Node parent, bool keepPlace = false)
    {
        if (IsDestroyed)
        {
            return;
        }

        var place = keepPlace ? GlobalPosition : default;
        Parent?._children.Remove(this);
        Parent = parent;
        parent._children.Add(this);
        Moved();
        if (keepPlace)
        {
            GlobalPosition = place;
        }

        if (parent.IsDestroyed)
        {
            Destroy();
        }

        RefreshActive();
    }

    /// <summary>Adds a component and, on an active node, wakes it before returning.</summary>
    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Adds a component that was set up beforehand.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.Node = this;
        _components.Add(component);
        if (IsDestroyed)
        {
            component.End();
        }

        component.Refresh();
        return component;
    }

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    /// <summary>Ends this node and all below it at once. What it held can still be read.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        Parent?._children.Remove(this);
        var components = AllInTree<Component>();
        MarkDestroyed();
        components.ForEach(static component => component.End());
    }

    public void DestroyChildren()
    {
        while (_children.Count > 0 && !IsDestroyed)
        {
            _children[^1].Destroy();
        }
    }

    public override string ToString() => Path;

    Node IPrototype.Instantiate(Node parent) => NodeCloner.Clone(this, parent);

    internal void Detach(Component component) => _components.Remove(component);

    private void MarkDestroyed()
    {
        IsDestroyed = true;
        ActiveInTree = false;
        _children.ForEach(static child => child.MarkDestroyed());
    }

    // The whole subtree changes state before any callback runs, so that each sees a settled tree.
    private void RefreshActive()
    {
        if (Parent != null && ShouldBeActive != ActiveInTree)
        {
            // A component told of the change may switch other nodes in turn, which then gather into a list of their own.
            var affected = t_affected ?? [];
            t_affected = null;
            SpreadActive(affected);
            foreach (var component in affected)
            {
                component.Refresh();
            }

            affected.Clear();
            t_affected = affected;
        }
    }

    /// <summary>The list that the last change of activity gathered its components in, kept for the next.</summary>
    [ThreadStatic]
    private static List<Component>? t_affected;

    private bool ShouldBeActive => _active && !IsDestroyed && Parent!.ActiveInTree;

    private void SpreadActive(List<Component> affected)
    {
        if (ShouldBeActive == ActiveInTree)
        {
            return;
        }

        ActiveInTree = !ActiveInTree;
        affected.AddRange(_components);
        foreach (var child in _children)
        {
            child.SpreadActive(affected);
        }
    }
}
