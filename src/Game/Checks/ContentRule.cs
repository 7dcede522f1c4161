namespace Tierwatch.Game;

/// <summary>Looks for one kind of mistake. The check finds every subclass by itself.</summary>
public abstract class ContentRule
{
    public abstract IEnumerable<Fault> Check(CheckedContent content);
}
