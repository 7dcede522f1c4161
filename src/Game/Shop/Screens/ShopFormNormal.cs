/*
 * Builds a card for each product of a category and keeps the cards for later refreshes.
 * ShopForm.init(data) sets the category, then calls init and UpdateUI.
 */
namespace Tierwatch.Game;

/// <summary>A titled block of product cards.</summary>
public class ShopFormNormal : ShopForm
{
    public Grid _grid = null!;
    public readonly List<ShopCard> _list = [];

    public static Template GetPrefab() => ResManager.GetObject("Prefab/Object/Shop/", "Prefab_Shop_Item_Normal")!;

    public override void init()
    {
        _grid = Node.Need<Grid>("Grid");
        // ShopShelf.UpdateList can run init again, so old cards are removed first.
        _grid.Node.DestroyChildren();
        _list.Clear();
        var template = ResManager.GetObject("Prefab/Object/Shop/", "Prefab_ShopCard")!;
        foreach (var product in _data.GetShopList())
        {
            var card = _grid.Node.AddChild(template).GetOrAdd<ShopCard>();
            card.Init(product, null);
            _list.Add(card);
        }

        _grid.Arrange();
    }

    public override void UpdateUI()
    {
        _list.ForEach(card => card._btnComp.UpdateUI());
        // The background is sized last because it measures the form's contents, title included.
        SetTitle();
        SetBackgroundSize();
    }
}
