namespace Tierwatch.Engine;

/// <summary>Marks a component whose node's drags do not reach the enclosing scroll view.</summary>
public interface IKeepsDrags;
