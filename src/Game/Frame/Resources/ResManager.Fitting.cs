namespace Tierwatch.Game;

// What a new copy of a template takes from the player's settings.
public sealed partial class ResManager
{
    private static readonly string[] _ignoreFontName = ["Vereduve_Number", "ImageNumber"];

    public static void Fit(Node obj)
    {
        UpdateSoundVolume(obj);
        UpdateUIFont(obj);
    }

    /// <summary>Puts a node and all below it into a drawing layer: the layers here are the queues of the renderers.</summary>
    public static void ChangeLayersRecursive(Node form, string layer) => Util.ChangeLayerRecursive(form, layer);

    public static void UpdateSoundVolume(Node obj)
    {
        foreach (var source in obj.AllInTree<AudioSource>())
        {
            source.Volume = SoundManager.Instance._SEVolume;
        }
    }

    public static void UpdateUIFont(Node obj)
    {
        if (obj.AllInTree<Label>() is { Count: > 0 } labels && GetUIFont() is { } font)
        {
            foreach (var label in labels.Where(label => !_ignoreFontName.Contains(label.Font.Name)))
            {
                label.Font = font;
            }
        }
    }
}
