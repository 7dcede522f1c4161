/*
 * InitPopup takes a snapshot of the sellable offers from the inventory, and Init draws the
 * currency bars and the cards from it. UpdateUI runs Init again on that same snapshot, without
 * asking the inventory anew. While this popup is open and no PopupShopPopup is,
 * InstantShop.IsInstatntShop marks purchases as instant.
 */
namespace Tierwatch.Game;

/// <summary>The offers that can be bought now, each with the time it has left.</summary>
public sealed class PopupShopNowOnly : PopupBase
{
    public readonly List<AutoCurrency> _autoCurrencyList = [];
    public readonly List<ShopCard> _list = [];
    public List<InstantShop> _shopList = [];
    public readonly List<int> _curSellTypeList = [];

    public void InitPopup()
    {
        _shopList = Global.Instance._instantShopInventory.GetShopList();
        Init();
    }

    public void Init()
    {
        // An offer whose product is unknown counts as sell type 0, which InitCurrency drops. From
        // an empty list, sell types 5, 0, 5, 7 give 5, 0, 7 here and bars for 5 and 7.
        foreach (int sellType in _shopList.Select(offer => offer.GetDesignShop()?._sellType ?? 0))
        {
            if (!_curSellTypeList.Contains(sellType))
            {
                _curSellTypeList.Add(sellType);
            }
        }

        var template = ResManager.GetObject("Prefab/Object/Shop/", "Prefab_ShopCard")!;
        InitCurrency();
        var grid = Node.Need<Grid>("ScrollView/Grid");
        Util.RemoveChild(grid.Node);
        _list.Clear();
        foreach (var offer in _shopList)
        {
            if (offer.GetDesignShop() is { } product)
            {
                var card = grid.Node.AddChild(template).GetOrAdd<ShopCard>();
                card.Init(product, offer);
                _list.Add(card);
            }
        }

        grid.Arrange();
        Node.Need<ScrollView>("ScrollView").ResetPosition();
        // Counts cards, not offers, because an offer without a known product gets no card.
        Node["Empty"].Active = _list.Count == 0;
    }

    public void InitCurrency()
    {
        _autoCurrencyList.Clear();
        var children = Node["MoneyPosition"].Children;
        List<int> paid = [.. _curSellTypeList.Where(id => id > 0)];
        // The layout's children set how many currencies fit: with three children and two
        // currencies the third child is hidden, and currencies beyond the last child get no bar.
        for (int i = 0; i < children.Count; i++)
        {
            children[i].Active = i < paid.Count;
            if (i < paid.Count)
            {
                var currency = children[i].Need<AutoCurrency>();
                currency.SetCurrency(paid[i], 0);
                _autoCurrencyList.Add(currency);
            }
        }

        Node["MoneyPosition"].Get<Grid>()?.Arrange();
    }

    public void UpdateUI() => Init();

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }
}
