/*
 * Binds one button to one product and redraws its state from the shop records. init must run
 * first, since it finds the nodes and adds the BuyComponent that each tap is passed to. UpdateUI
 * then rebuilds the limit labels and switches the price, ad, held and sold-out marks. This class
 * only displays limits; BuyComponent checks them when the player buys.
 */
namespace Tierwatch.Game;

/// <summary>A product's buy button: its price, its limits and whether it is sold out.</summary>
public sealed class BuyBtnComponent : Component
{
    public Node _btn = null!;
    public Node _labelPrefab = null!;
    public Grid _limitGrid = null!;
    public DesignShop.Data _data = null!;
    public BuyComponent _buyComp = null!;

    public void init(DesignShop.Data data)
    {
        _data = data;
        _btn = Node["BtnBg"];
        _limitGrid = _btn.Need<Grid>("LimitGrid");
        _labelPrefab = _btn["Prefab_limitLabel"];
        _labelPrefab.Active = false;

        // A button that is set up again drops its former BuyComponent, so that taps reach the one
        // holding the new product. BuyComponent.init logs the placement of an ad product, so each
        // call of this method logs it once more.
        Node.Get<BuyComponent>()?.Remove();
        _buyComp = Node.Add<BuyComponent>();
        _buyComp.init(data);
        SceneDirector.BuildButtonMessage(_btn, Select);
        UpdateUI();
    }

    public void UpdateUI()
    {
        // The two limit methods only add labels, so the old ones must go first; calling either
        // method alone would add a second copy. The grid is arranged last, when its zero to two
        // labels are in place.
        _limitGrid.Node.DestroyChildren();
        UpdateLevelLimit();
        UpdateBuyLimit();
        UpdatePrice();
        UpdateProhibition();
        _limitGrid.Arrange();
    }

    public void UpdateLevelLimit()
    {
        if (_data.HasLevelRange())
        {
            var (lowest, highest) = _data.GetLevelRange();
            AddLimitLabel("LevelLimitLabel", TableManager.String(TextId.ShopLevelRange, lowest, highest));
        }
    }

    public void UpdateBuyLimit()
    {
        if (_data.IsLimit())
        {
            // No record means nothing bought yet: with a limit of 5 the text gets 0 and 5, and
            // after three purchases 3 and 5.
            int bought = ShopManager.Instance.GetShopRecord(_data)?._count ?? 0;
            AddLimitLabel("BuyLimitLabel", TableManager.String(LimitTextId(_data._limitedType), bought, _data._limitedCount));
        }
    }

    /// <summary>Exactly one of the price, the ad mark and the mark of a pass that is held; one that has ended is for sale again.</summary>
    public void UpdatePrice()
    {
        bool isHeld = _data._functionType == DesignShop.Data.FunctionType.Montyly
            && ShopManager.Instance.GetShopMonthly(_data._id) is { } held && !held.IsEnd();
        // Being held goes before the ad. A held pass that is paid by ad shows only "Complete";
        // once it has ended, isHeld is false and only "AD" shows.
        bool isAds = !isHeld && _data.GetBuyType() == DesignShop.Data.BuyType.Ads;
        var cost = _btn["Cost"];
        cost.Active = !isHeld && !isAds;
        _btn["AD"].Active = isAds;
        _btn["Complete"].Active = isHeld;
        if (cost.Active)
        {
            ShopPrice.Show(cost, _data._sellType, _data._price);
        }
    }

    /// <summary>A product that is sold out is covered by the mark that says so.</summary>
    public void UpdateProhibition() => _btn["SoldOut"].Active = ShopManager.Instance.IsSoldOut(_data._id);

    public void Select(Button btn) => _buyComp.Select();

    /// <summary>
    /// Any type other than day, week or month gets the account text.
    /// </summary>
    public static int LimitTextId(DesignShop.Data.LimitedType type) => type switch
    {
        DesignShop.Data.LimitedType.Day => TextId.ShopLimitDay,
        DesignShop.Data.LimitedType.Week => TextId.ShopLimitWeek,
        DesignShop.Data.LimitedType.Month => TextId.ShopLimitMonth,
        _ => TextId.ShopLimitAccount,
    };

    private void AddLimitLabel(string name, string text)
    {
        var label = _limitGrid.Node.AddChild(_labelPrefab);
        label.Name = name;
        // The template is hidden in init, so its copy has to be switched on.
        label.Active = true;
        label.Need<Label>().Text = text;
    }
}
