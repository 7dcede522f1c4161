namespace Tierwatch.Game;

/// <summary>What dragging needs of a card.</summary>
public interface IDraggableCard
{
    /// <summary>The record shown, or none on an empty card.</summary>
    BaseObject? Held { get; }

    /// <summary>The widget above which the card's figure is drawn.</summary>
    Widget GetSpineTarget();
}
