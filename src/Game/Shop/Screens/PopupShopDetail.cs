/*
 * Shows one product in a popup and hands the chosen count to a purchase delegate. InitPopup stores
 * the product, works out the highest count and wires the slider, then UpdateUI draws the rewards,
 * the time and the price. A drag or a Left or Right press changes _buyCount and redraws just the
 * rewards and the price. Products of the Montyly function type take a second path that lists
 * rewards by day and sets _monthlyState, which the time label, the Buy button and
 * PopupShopDetailBig read afterwards.
 */
namespace Tierwatch.Game;

/// <summary>What a product gives, its notices and its price, and how many units to buy.</summary>
public class PopupShopDetail : PopupBase
{
    public BuyDelegate? _del;
    /// <summary>
    /// True while a pass for this product is held and has not ended; UpdateMonthlyItemData works it
    /// out on each redraw of the list.
    /// </summary>
    public bool _monthlyState;
    public int _buyCount = 1;
    /// <summary>
    /// GetValidMaxCount returns at least 1, which SliderValue relies on because it divides by this.
    /// </summary>
    public int _buyMaxCount = 10;
    public Slider? _countSlider;

    /// <summary>The slider's change handler, kept so that code can set the slider without hearing its own change.</summary>
    public Action<Slider>? _sliderEvent;
    public DesignShop.Data _data = null!;

    /// <summary>Buys a number of units; true when the purchase started.</summary>
    public delegate bool BuyDelegate(int count);

    public void InitPopup(DesignShop.Data data, BuyDelegate del)
    {
        _data = data;
        _del = del;
        // GetValidMaxCount reads _data, so the product has to be stored before this call.
        _buyMaxCount = GetValidMaxCount();

        Node.SetText("Name", data.GetShopItemName());
        var info = Node["NormalInfo"];
        info.SetText("Desc", TableManager.String(data._description));
        info["WarningLabel1"].Active = data._mailBoxId > 0;
        string refund = data._refundNotice > 0 ? TableManager.String(data._refundNotice) : "";
        info.SetText("WarningLabel2", refund).Node.Active = refund != "";
        ShowCharacter(info);

        var money = Node["MoneyPosition/1"];
        money.Active = data.GetBuyType() == DesignShop.Data.BuyType.Item;
        if (money.Active)
        {
            money.Need<AutoCurrency>().SetCurrency(data._sellType, 0);
        }

        // A count can be chosen only for a product paid with an item, without a limited count, and
        // with a _multiple of 2 or more. Otherwise the slider stays hidden and _buyCount keeps its
        // starting value of 1.
        bool isSlider = data.GetBuyType() == DesignShop.Data.BuyType.Item && data._limitedCount <= 0 && data._multiple >= 2;
        var countSlider = Node["CountSlider"];
        countSlider.Active = isSlider;
        if (isSlider)
        {
            SceneDirector.BuildButtonMessage(countSlider, OnSlider);
            _countSlider = countSlider.Need<Slider>("Slider");
            _countSlider.ClearHandlers();
            _sliderEvent = UpdateSlider;
            _countSlider.Changed += _sliderEvent;
            _countSlider.Value = SliderValue();
        }

        UpdateUI();
    }

    /// <summary>The most units the player may choose: what the limit leaves and the purse pays, but at least one.</summary>
    public int GetValidMaxCount()
    {
        if (_data._multiple < 2)
        {
            return 1;
        }

        // Without a paying item there is no purse to divide, so 1 over 1 makes exactly one unit
        // affordable.
        bool isItem = _data.GetBuyType() == DesignShop.Data.BuyType.Item;
        long owned = isItem ? Global.Instance._inventory.GetCount(_data._sellType) : 1;
        long price = isItem ? _data._price : 1;
        // Holding 2500 at a price of 300 gives 8. A price of 0 or less gives 0 rather than a
        // division by zero, and the Max below lifts that to 1. The cap at int.MaxValue keeps the
        // cast from overflowing.
        int affordable = price <= 0 ? 0 : (int)Math.Min(int.MaxValue, owned / price);
        if (!_data.IsLimit())
        {
            // With 8 affordable, a _multiple of 5 gives 5 and a _multiple of 10 gives 8.
            return Math.Min(_data._multiple, Math.Max(1, affordable));
        }

        // A missing record counts as nothing bought. A limit of 5 with 3 recorded leaves 2, so 8
        // affordable units come down to 2; with nothing left the result is still 1.
        int left = _data._limitedCount - (ShopManager.Instance.GetShopRecord(_data)?._count ?? 0);
        return Math.Max(1, Math.Min(left, Math.Max(1, affordable)));
    }

    public virtual void UpdateUI()
    {
        // The list comes first because its monthly path sets _monthlyState, which UpdateTime reads
        // to show or hide the label.
        UpdateItemList();
        UpdateTime();
        UpdatePrice();
    }

    public void UpdateTime()
    {
        if (_data._functionType == DesignShop.Data.FunctionType.Montyly)
        {
            UpdateMonthlyTimeLabel();
        }
        else
        {
            Node["TimeLabel"].Active = false;
        }
    }

    public void UpdateItemList()
    {
        if (_data._functionType == DesignShop.Data.FunctionType.Montyly)
        {
            UpdateMonthlyItemData();
        }
        else
        {
            UpdateItemData();
        }
    }

    public void UpdatePrice()
    {
        var buy = Node["BuyInfo/Buy"];
        bool isAds = _data.GetBuyType() == DesignShop.Data.BuyType.Ads;
        buy["Cost"].Active = !isAds;
        buy["AD"].Active = isAds;
        buy["Label"].Active = !isAds;
        if (!isAds)
        {
            // The cast makes the multiplication run in long, so a large count times a large price
            // does not overflow int.
            ShopPrice.Show(buy["Cost"], _data._sellType, (long)_buyCount * _data._price);
        }
    }

    public void UpdateSlider(Slider slider)
    {
        // The product is cut down to a whole number, not rounded to the nearest: with a maximum of
        // 10, a slider at 0.37 gives 3.7 and so 3 units, and the handle then snaps back to 0.3.
        // The lower bound of 1 covers a handle dragged to the far left.
        _buyCount = Math.Max(1, (int)Math.Round((decimal)slider.Value * _buyMaxCount, 5, MidpointRounding.AwayFromZero));
        slider.Changed -= _sliderEvent;
        slider.Value = SliderValue();
        slider.Changed += _sliderEvent;
        UpdateItemList();
        UpdatePrice();
    }

    public void OnSlider(Button btn)
    {
        if (_countSlider is not { } slider || btn.Node.Name is not ("Left" or "Right"))
        {
            return;
        }

        // The handler is detached while the value is set, because UpdateSlider would recompute the
        // count from the rounded value. With a maximum of 7, a count of 2 becomes 0.28571, which
        // times 7 is 1.99997 and would be cut to 1.
        slider.Changed -= _sliderEvent;
        _buyCount = btn.Node.Name == "Left" ? Math.Max(1, _buyCount - 1) : Math.Min(_buyMaxCount, _buyCount + 1);
        slider.Value = SliderValue();
        slider.Changed += _sliderEvent;
        UpdateItemList();
        UpdatePrice();
    }

    public void UpdateBuyCount()
    {
        UpdateItemList();
        UpdatePrice();
    }

    public void UpdateMonthlyTimeLabel()
    {
        var label = Node["TimeLabel"];
        label.Active = _monthlyState;
        if (ShopManager.Instance.GetShopMonthly(_data._id) is { } held)
        {
            int day = held.GetCurrentDayCount();
            int last = TableManager.Get<DesignShopReward>().GetMaxRewardDay(_data._id);
            // On day 5 of a pass whose last reward day is 30, the text receives 5, 30 and 25.
            label.Need<Label>().Text = TableManager.String(TextId.ShopPassDay, day, last, last - day);
        }
    }

    public void UpdateMonthlyItemData()
    {
        Node["ItemList"].Active = false;
        var list = Node["MonthlyItemList"];
        list.Active = true;
        var rewards = TableManager.Get<DesignShopReward>().GetShopReward(_data._id) ?? [];
        var held = ShopManager.Instance.GetShopMonthly(_data._id);
        // A pass that is missing or has ended counts as not held, which also lets the Buy button
        // work again.
        _monthlyState = held is not null && !held.IsEnd();

        var grid = list.Need<Grid>("ScrollView/Grid");
        grid.Node.DestroyChildren();
        var rowTemplate = ResManager.GetObject("Prefab/Object/Shop/", "Prefab_ShopMonthly")!;
        int today = held?.GetCurrentDayCount() ?? 0;
        Node? todayRow = null;
        foreach (var (day, reward) in rewards)
        {
            var row = grid.Node.AddChild(rowTemplate);
            row.Name = Util.Format("{0}", day);
            var items = row["Grid"];
            // Zip pairs types with values by position and stops at the shorter list, so an
            // unpaired entry is dropped.
            foreach (var (itemId, count) in reward._rewardItemType.Zip(reward._rewardItemValue))
            {
                ItemCard.Add(items, new Item { _designId = itemId, _count = count }, true);
            }

            items.Need<Grid>().Arrange();
            row.SetText("DayLabel", day <= 0 ? TableManager.String(TextId.ShopPassAtOnce) : TableManager.String(TextId.ShopPassRewardDay, day));
            // Rewards of day 0 or below come at once with the pass, so holding it is enough to
            // mark them received. _monthlyState is true only when held is not null, which
            // justifies the null-forgiving access.
            bool received = _monthlyState && (day <= 0 || held!.IsRewarded(day));
            bool isToday = _monthlyState && day == today;
            row["Selection"].Active = isToday;
            row["GainLabel"].Active = received;
            row["NoGainLabel"].Active = !received;
            if (isToday)
            {
                todayRow = row;
            }
        }

        grid.Arrange();
        var scroll = list.Need<ScrollView>("ScrollView");
        // Scrolls to today's row, or to the first row when no pass is running or today has no
        // reward. This follows Arrange so that the rows are already in place.
        if ((todayRow ?? grid.Node.Children.FirstOrDefault()) is { } target)
        {
            Util.MoveScrollView(scroll, target);
        }
    }

    public void UpdateItemData()
    {
        Node["ItemList"].Active = true;
        Node["MonthlyItemList"].Active = false;
        var grid = Node.Need<Grid>("ItemList/ScrollView/Grid");
        grid.Node.DestroyChildren();
        foreach (var (itemId, count) in _data._itemType.Zip(_data._itemValue))
        {
            if (itemId > 0)
            {
                // The card shows the total for the chosen count: 50 of an item at a count of 3
                // shows 150.
                ItemCard.Add(grid.Node, new Item { _designId = itemId, _count = count * _buyCount }, true);
            }
        }

        grid.Arrange();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            // A running pass cannot be bought again from here. When the delegate returns false the
            // popup stays open, so the player can try again or close it.
            case "Buy" when !_monthlyState && _buyCount > 0 && _del is { } buy:
                if (buy(_buyCount))
                {
                    ClosePopup();
                }

                break;
        }
    }

    /// <summary>
    /// The share of the maximum that the count stands for, to five places: 3 of 10 gives 0.3. It is
    /// the inverse of the calculation in UpdateSlider.
    /// </summary>
    private float SliderValue() => (float)Math.Round((decimal)_buyCount / _buyMaxCount, 5, MidpointRounding.AwayFromZero);

    /// <summary>A hero's contract sold alone shows the hero.</summary>
    private void ShowCharacter(Node info)
    {
        var character = Node["CharacterInfo"];
        character.Active = false;
        // The list pattern matches exactly one item, so a bundle that contains a contract among
        // other things keeps the normal description.
        if (_data._functionType != DesignShop.Data.FunctionType.None || _data._itemType is not [var itemId]
            || TableManager.Get<DesignItem>().GetData(itemId) is not { _useFunctionType: DesignItem.Data.UseFunctionType.Character_Summon } design)
        {
            return;
        }

        // The hero panel replaces the whole NormalInfo block, including the description and
        // warning labels that InitPopup filled.
        info.Active = false;
        character.Active = true;
        if (TableManager.Get<DesignCharacter>().GetData(design._useFunctionValue) is { } hero)
        {
            character.SetText("Hero", TableManager.String(hero._name));
            var page = character.GetOrAdd<CompCharacterInfo>();
            page.Init();
            page.UpdateInfo(hero.GetCharacter());
        }
    }
}
