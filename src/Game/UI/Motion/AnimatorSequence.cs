/*
 * Fits a node's StateAnimator to the shared Sequence, which drives it as a ClipPlayer.
 */
namespace Tierwatch.Game;

/// <summary>A sequence of the states of a <see cref="StateAnimator"/>.</summary>
public sealed class AnimatorSequence : Sequence<AnimatorSequence, AnimatorSequence.AnimatorSequenceDelegate>
{
    public AnimatorSequenceDelegate? _animatorSequenceCallback;
    public StateAnimator? _animator;

    public delegate void AnimatorSequenceDelegate(Node obj);

    protected override AnimatorSequenceDelegate? Callback
    {
        get => _animatorSequenceCallback;
        set => _animatorSequenceCallback = value;
    }

    protected override ClipPlayer? FindPlayer() => _animator = Node.Get<StateAnimator>();

    protected override void Invoke(AnimatorSequenceDelegate callback) => callback(Node);

    /// <summary>
    /// The clip argument is ignored: whatever state is current is waited for, so one that the
    /// animator has moved on to holds the step until it too reaches its end.
    /// </summary>
    protected override bool IsUnderWay(ClipPlayer player, Clip clip) => player.Current != null && player.NormalizedTime < 1;
}
