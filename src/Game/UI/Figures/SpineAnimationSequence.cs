/*
 * Add puts a fresh sequence on the node in place of any earlier one, and Play starts an animation
 * on the node's Figure and waits for its Completed event. That event ends the run: the handler
 * unsubscribes, then hands the node to the callback or destroys it.
 */
namespace Tierwatch.Game;

/// <summary>Plays one animation of its node's figure, then calls back or, without a callback, destroys the node.</summary>
public sealed class SpineAnimationSequence : Component
{
    private AnimationSequenceDelegate? _animationSequenceCallback;
    private Figure? _skeletonAnimation;

    public delegate void AnimationSequenceDelegate(Node obj);

    public static SpineAnimationSequence Add(Node target)
    {
        target.Get<SpineAnimationSequence>()?.Remove();
        return target.Add<SpineAnimationSequence>();
    }

    public void Play(string aniName, AnimationSequenceDelegate? completeDelegate = null)
    {
        // A second Play on the same figure would otherwise leave two subscriptions, and Complete
        // would run twice.
        StopListening();
        _animationSequenceCallback = completeDelegate;
        _skeletonAnimation = Node.Need<Figure>();
        _skeletonAnimation.Play(aniName);
        _skeletonAnimation.Completed += Complete;
    }

    protected override void OnDestroy() => StopListening();

    private void StopListening() => _skeletonAnimation?.Completed -= Complete;

    private void Complete(string animation)
    {
        // Unsubscribing comes before the callback, because the callback may call Play again and
        // that new subscription must survive.
        StopListening();
        if (_animationSequenceCallback is { } callback)
        {
            callback(Node);
        }
        else
        {
            Node.Destroy();
        }
    }
}
