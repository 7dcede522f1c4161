namespace Tierwatch.Game;

/// <summary>Adds an effect that goes away at the end of its clip "FxDestroy", or of the shared one if it has none.</summary>
public static class OneShotEffect
{
    private const string ClipName = "FxDestroy";

    public static Node Play(Node parent, Template template)
    {
        var effect = parent.AddChild(template);
        var player = effect.GetOrAdd<ClipPlayer>();
        if (!player.Has(ClipName) && ResManager.GetAnimationClip("Common/Animation/", ClipName) is { } shared)
        {
            player.Add(ClipName, shared);
        }

        AnimationSequence.Add(effect).PlaySequence(ClipName);
        return effect;
    }
}
