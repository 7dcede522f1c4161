using System.Xml.Linq;

namespace Tierwatch.Engine;

/// <summary>A tree of nodes and components written in XML; see docs/templates.md.</summary>
public sealed class Template(string name, XElement root) : IPrototype
{
    private Blueprint? _blueprint;

    public string Name => name;

    public Node Instantiate(Node parent)
    {
        var node = Build(parent.Host);
        parent.Host.Assets.Fit?.Invoke(node);
        node.SetParent(parent);
        return node;
    }

    /// <summary>
    /// Makes the nodes outside the tree, where nothing wakes, so that they can be inspected.
    /// Any mistake in the template throws a <see cref="ContentException"/>.
    /// </summary>
    public Node Build(Host host) => Compile(host.Assets, nesting: 0).Build(host);

    /// <summary>Reads the template and the art that it shows now, so that making the first copy in a busy frame need not.</summary>
    public void Prepare(Host host)
    {
        var copy = Build(host);
        Drawable.PrepareAll(copy);
        copy.Destroy();
    }

    internal Blueprint Compile(AssetLibrary assets, int nesting) => _blueprint ??= new TemplateCompiler(assets, nesting).Compile(name, root);
}
