/*
 * Puts item sprites and amounts on the summon screens; the lookup by id passes its row to the
 * overload that does the drawing.
 */
namespace Tierwatch.Game;

/// <summary>How the summon screens show items and their prices.</summary>
public static class SummonLook
{
    public static void SetIcon(Node node, string path, int itemId)
    {
        // An id without a row leaves the node untouched, whereas a null item passed to the other
        // overload hides it.
        if (TableManager.Get<DesignItem>().GetData(itemId) is { } item)
        {
            SetIcon(node, path, item);
        }
    }

    public static void SetIcon(Node node, string path, DesignItem.Data? item)
    {
        var sprite = node.Need<Sprite>(path);
        sprite.Node.Active = item is not null;
        if (item is not null)
        {
            ResManager.SetAtlas(sprite, item.GetDisplaySprite());
        }
    }

    public static string Amount(long amount) => Util.Format("{0:N0}", amount);
}
