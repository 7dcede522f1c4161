namespace Tierwatch.Engine;

/// <summary>A box that tells its node's <see cref="ITriggerListener"/>s when other boxes come and go.</summary>
public sealed class Trigger : Component
{
    public Vector2 Size { get; set; }
    public Vector2 Center { get; set; }

    /// <summary>Triggers of the same group never meet, which keeps crowds cheap; those without one meet all.</summary>
    public string Group { get; set; } = "";

    /// <summary>The upright box in design space.</summary>
    public Rect Box => Rect.Around(Center, Size).Transformed(Node.Matrix);

    /// <summary>Names the present spell of being switched on, so that overlaps from an earlier one are forgotten; else 0.</summary>
    [field: Transient]
    internal long Serial { get; set; }

    /// <summary>Where the node stood after the last pass.</summary>
    [field: Transient]
    internal Vector2? LastPlace { get; set; }

    protected internal override void OnEnable() => Host.Triggers.Join(this);

    protected internal override void OnDisable() => (Serial, LastPlace) = (0, null);

    internal void Tell(Trigger other, bool entered)
    {
        for (int i = 0; i < Node.Components.Count; i++)
        {
            if (Node.Components[i] is ITriggerListener and Component { IsRunning: true } listener)
            {
                listener.Guard(other, entered
                    ? static (component, trigger) => ((ITriggerListener)component).OnTriggerEnter(trigger)
                    : static (component, trigger) => ((ITriggerListener)component).OnTriggerExit(trigger));
            }
        }
    }
}
