namespace Tierwatch.Engine;

/// <summary>A clip player that is always in one state, each a clip, and moves on by itself along its transitions.</summary>
public sealed class StateAnimator : ClipPlayer
{
    private Dictionary<string, string> _next = [];

    /// <summary>Which state follows which when its clip has ended, written "Open:Idle Hit:Idle".</summary>
    public string Transitions
    {
        get;
        set
        {
            field = value;
            _next = value.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(pair => pair.Split(':')).ToDictionary(
                pair => pair[0],
                pair => pair is [_, var next] ? next : throw new FormatException($"\"{value}\" is not a list of From:To"));
        }
    } = "";

    // The ended state stays current for a frame, so that those who wait for its end see it.
    protected internal override void OnAnimate()
    {
        if (!IsPlaying && Current != null && _next.TryGetValue(Current.Name, out string? next))
        {
            Play(next);
        }

        base.OnAnimate();
    }
}
