namespace Tierwatch.Engine;

/// <summary>The tree of all nodes: the current scene, and beside it the nodes that are kept across scene loads.</summary>
public sealed class SceneTree
{
    private readonly Host _host;
    private readonly Loader _loader;

    internal SceneTree(Host host)
    {
        _host = host;
        Root = new Node(host, "", isRoot: true);
        Current = Root.AddChild("");
        Kept = Root.AddChild("Kept");
        _loader = Kept.Add<Loader>();
    }

    public Node Root { get; }

    /// <summary>The top of the current scene, named after it.</summary>
    public Node Current { get; private set; }

    /// <summary>The parent of nodes that survive scene loads.</summary>
    public Node Kept { get; }

    /// <summary>Replaces the current scene on the next frame.</summary>
    public Routine Load(string name) => _loader.Run(LoadNextFrame(name));

    /// <summary>Replaces the current scene with the built-in template "Scenes/<paramref name="name"/>".</summary>
    public void LoadNow(string name)
    {
        var scene = _host.Assets.BuiltIn.Load($"Scenes/{name}") as IPrototype
            ?? throw new KeyNotFoundException($"No scene \"{name}\"");
        Current.Destroy();
        Current = Root.AddChild(name);
        Current.Index = 0;
        Current.AddChild(scene);
    }

    /// <summary>The node of this name in the current scene, else among the kept ones.</summary>
    public Node? Find(string name) => Current.Find(name) ?? Kept.Find(name);

    private IEnumerator<Wait> LoadNextFrame(string name)
    {
        yield return Wait.Frame;
        LoadNow(name);
    }

    private sealed class Loader : Component;
}
