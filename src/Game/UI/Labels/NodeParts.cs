/*
 * Extension methods that find a required component by its path from a node, set its text or
 * sprite, and return it for further changes by the caller.
 */
namespace Tierwatch.Game;

/// <summary>Fills the named parts of a screen.</summary>
public static class NodeParts
{
    public static Label SetText(this Node node, string path, string text)
    {
        var label = node.Need<Label>(path);
        label.Text = text;
        return label;
    }

    public static Sprite SetSprite(this Node node, string path, SpriteData data)
    {
        var sprite = node.Need<Sprite>(path);
        ResManager.SetAtlas(sprite, data);
        return sprite;
    }
}
