namespace Tierwatch.Game;

/// <summary>Draws a price: the paying item's round icon, or else its icon, beside the amount.</summary>
public static class ShopPrice
{
    private static readonly Color s_short = Color.FromBytes(170, 57, 62);

    /// <summary>An amount to pay, in red while the player holds less of the item.</summary>
    public static Label ShowAgainstHeld(Label label, int itemId, long amount)
    {
        label.Text = Util.Format("{0:N0}", amount);
        label.Color = Global.Instance._inventory.GetCount(itemId) < amount ? s_short : Color.White;
        return label;
    }

    public static void Show(Node cost, int itemId, long amount)
    {
        if (TableManager.Get<DesignItem>().GetData(itemId) is { } design)
        {
            ResManager.SetAtlas(cost.Need<Sprite>("CostIcon"), design.GetDisplaySprite());
        }

        cost.Need<Label>("CostLabel").Text = Util.Format("{0:N0}", amount);
    }
}
