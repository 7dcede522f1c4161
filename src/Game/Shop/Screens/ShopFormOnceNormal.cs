namespace Tierwatch.Game;

/// <summary>The block of a popup shop that has one category alone: no title, since the popup shows the time left itself.</summary>
public sealed class ShopFormOnceNormal : ShopFormNormal
{
    public static new Template GetPrefab() => ResManager.GetObject("Prefab/Object/Shop/", "Prefab_Shop_Item_Normal_Once")!;

    public override void SetTitle()
    {
        // The popup shows the time left in place of a title.
    }
}
