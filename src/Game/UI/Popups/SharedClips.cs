namespace Tierwatch.Game;

/// <summary>Hands the clips that all popups or all boxes share to one of them.</summary>
internal static class SharedClips
{
    public static void AddClips<TName>(this Node node, Dictionary<TName, Clip?> clips) where TName : struct, Enum
    {
        var player = node.GetOrAdd<ClipPlayer>();
        foreach (var (name, clip) in clips)
        {
            if (clip is not null)
            {
                player.Add(name.ToString(), clip);
            }
        }
    }
}
