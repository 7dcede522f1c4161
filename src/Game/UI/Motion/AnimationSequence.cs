/*
 * Fits a node's ClipPlayer to the shared Sequence, supplying the player, the stored callback and
 * the test for the end of a clip.
 */
namespace Tierwatch.Game;

/// <summary>The way to play a node's clips and learn when they are over.</summary>
public sealed class AnimationSequence : Sequence<AnimationSequence, AnimationSequence.AnimationSequenceDelegate>
{
    public AnimationSequenceDelegate? _animationSequenceCallback;
    public ClipPlayer? _animation;

    public delegate void AnimationSequenceDelegate(Node obj);

    protected override AnimationSequenceDelegate? Callback
    {
        get => _animationSequenceCallback;
        set => _animationSequenceCallback = value;
    }

    protected override ClipPlayer? FindPlayer() => _animation = Node.Get<ClipPlayer>();

    protected override void Invoke(AnimationSequenceDelegate callback) => callback(Node);

    /// <summary>
    /// A clip is also over when another has taken its place in the player, so the sequence does not
    /// wait for one that was replaced.
    /// </summary>
    protected override bool IsUnderWay(ClipPlayer player, Clip clip) => player.Current == clip && player.NormalizedTime < 1;
}
