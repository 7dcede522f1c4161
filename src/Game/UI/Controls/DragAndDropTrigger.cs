namespace Tierwatch.Game;

/// <summary>Tells a card which drop target its dragged figure touches.</summary>
public sealed class DragAndDropTrigger : Component, ITriggerListener
{
    private DragAndDropCard? _dragAndDropCard;

    public void Init(DragAndDropCard dragAndDropCard) => _dragAndDropCard = dragAndDropCard;

    public void OnTriggerEnter(Trigger other) => _dragAndDropCard?.TriggerEnter(other);

    public void OnTriggerExit(Trigger other) => _dragAndDropCard?.TriggerExit(other);
}
