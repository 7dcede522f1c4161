namespace Tierwatch.Engine;

/// <summary>A container that takes the drags and wheel turns which begin on the nodes inside it.</summary>
internal interface IScrollable
{
    /// <summary>Offers a drag that set off in a direction.</summary>
    bool TakeDrag(Vector2 direction);

    void Drag(Vector2 delta);

    void EndDrag();

    bool TakeWheel(float notches);
}
