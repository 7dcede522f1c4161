namespace Tierwatch.Game;

/// <summary>A figure that is part of a screen's template and fades when its popup closes.</summary>
public sealed class ObjectNPC : Component
{
    private Figure? _skeletonAnimation;

    /// <summary>Plays an animation once, and then idles.</summary>
    public void ChangeAnimation(string ani) => SpineAnimationSequence.Add(Node).Play(ani, _ => _skeletonAnimation?.Play("idle", loop: true));

    protected override void OnWake()
    {
        _skeletonAnimation = Node.Get<Figure>();
        Node.Get<RenderQChanger>()?.InitRenderQueue();
    }
}
