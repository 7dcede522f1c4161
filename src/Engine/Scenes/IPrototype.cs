namespace Tierwatch.Engine;

/// <summary>Something that nodes can be made from: a template, or a live node to be cloned.</summary>
public interface IPrototype
{
    string Name { get; }

    /// <summary>Makes a copy under <paramref name="parent"/> and wakes it before returning.</summary>
    Node Instantiate(Node parent);
}
