namespace Tierwatch.Engine;

/// <summary>A component that hears of the overlaps of its node's <see cref="Trigger"/>.</summary>
public interface ITriggerListener
{
    void OnTriggerEnter(Trigger other);

    void OnTriggerExit(Trigger other) { }
}
