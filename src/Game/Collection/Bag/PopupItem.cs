namespace Tierwatch.Game;

/// <summary>
/// The player's bag. A tap on an item tells about it; in sell mode taps choose what to sell, whole stacks or part of
/// one, the gold total shows with the event's bonus, and one confirmed sale sells the whole choice.
/// </summary>
public sealed class PopupItem : PopupBase
{
    /// <summary>The event buffs that raise the price of a sale.</summary>
    public readonly EventBuff.type[] _usingBuffType = [EventBuff.type.item_sell_price_up];
    public List<EventBuffGroup> _buffGroupList = [];
    public bool _isSellMode;

    /// <summary>Design id to the count chosen; the list marks its cards from the same map.</summary>
    public readonly Dictionary<int, long> _sellInfo = [];

    private ItemList? _itemList;
    private Node _sellMode = null!;
    private Label _sellGoldCount = null!;

    public ItemList? List => _itemList;

    public void InitPopup()
    {
        ReadBuffGroups();
        _itemList = ItemList.Add(Node["PositionList"], SelectItem, _sellInfo);
        _sellMode = Node["SellMode"];
        _sellGoldCount = _sellMode.Need<Label>("SellInfo/Gold/Icon/Count");
        _sellMode.Active = false;
        ShowMarks();
        UpdateSellInfo();
    }

    public void SelectItem(Button btn, Item data)
    {
        if (!_isSellMode)
        {
            PopupManager.Instance.Show<PopupItemInfoNormal>()?.InitPopupNormal(data);
        }
        else if (_sellInfo.ContainsKey(data._designId))
        {
            SetSellInfo(data, 0);
        }
        else if (data._count > 1)
        {
            PopupManager.Instance.Show<PopupItemInfoSell>()?.InitPopup(data);
        }
        else
        {
            SetSellInfo(data, data._count);
        }
    }

    /// <summary>Chooses a count of an item for the sale, in place of an earlier count; 0 or less takes it out.</summary>
    public void SetSellInfo(Item data, long count)
    {
        if (count > 0)
        {
            _sellInfo[data._designId] = count;
        }
        else
        {
            _sellInfo.Remove(data._designId);
        }

        UpdateSellInfo();
        _itemList?.UpdateViewList();
    }

    /// <summary>The gold that the choice would fetch, with the bonus of the events this popup knows of.</summary>
    public List<SellPrice.Stack> Prices() =>
        [.. from entry in _sellInfo
            let design = TableManager.Get<DesignItem>().GetData(entry.Key)
            where design is not null
            select SellPrice.Of(design, entry.Value, full => Bonus(full, design._id))];

    public void UpdateSellInfo()
    {
        var prices = Prices();
        _sellGoldCount.Text = Util.Format("{0:N0}", SellPrice.Total(prices));
        if (prices.Count > 0)
        {
            HotTime.Active = prices.Exists(stack => stack.Bonus > 0);
        }
    }

    public void SellMode()
    {
        _isSellMode = !_isSellMode;
        ShowMode();
        if (_isSellMode)
        {
            _sellMode.Active = true;
            ResetSale();
            Node.Get<ClipPlayer>()?.Play("Ani_Inventory_Sell_Open");
        }
        else
        {
            AnimationSequence.Add(Node).PlaySequence("Ani_Inventory_Sell_Close", LeftSellMode);
        }
    }

    public void ConfirmSell()
    {
        var command = WebConnector.Instance.Add<WWWSellItem>();
        command.Request._activeBuffGroup.AddRange(_buffGroupList);
        foreach (var (itemId, count) in _sellInfo)
        {
            command.Request._itemIds.Add(itemId);
            command.Request._itemCounts.Add(count);
        }

        command.Req();
    }

    /// <summary>The sale went through: the choice starts again, and the bag stays in sell mode.</summary>
    public void SuccessSell()
    {
        _sellInfo.Clear();
        UpdateSellInfo();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close" when _isSellMode:
                SellMode();
                break;
            case "Close":
                ClosePopup();
                break;
            case "Sell" when !_isSellMode:
                SellMode();
                break;
            case "Sell" when _sellInfo.Count == 0:
                InstanceMsg.Instance.AddMsg(TextId.NothingChosen);
                break;
            case "Sell":
                PopupManager.Instance.Show<PopupItemInfoSellConfirm>()?.InitPopup(this);
                break;
        }
    }

    public override void UpdateItem() => _itemList?.UpdateList();

    public override void UpdateEventBuff()
    {
        ReadBuffGroups();
        if (_isSellMode)
        {
            ProbeBuff();
            UpdateSellInfo();
            _itemList?.UpdateViewList();
        }
    }

    public override void PopupCloseCall()
    {
        Global.Instance._inventory._item.ClearNew();
        GlobalMenu.Instance.UpdateUI();
    }

    private Node HotTime => _sellMode["SellInfo/Gold/HotTime"];

    private long Bonus(long full, int itemId) =>
        EventBuffManager.instance.GetValue(_buffGroupList, full, EventBuff.type.item_sell_price_up, new EventBuffUserValue { _itemId = itemId });

    // A group left out of the hot-time list still counts in prices, and the server charges with every one of them.
    private void ReadBuffGroups() => _buffGroupList = EventBuffManager.instance.GetClientBuffGroupList(_usingBuffType, false);

    /// <summary>Lights the hot-time mark when any sale at all would get a bonus now.</summary>
    private void ProbeBuff() =>
        HotTime.Active = EventBuffManager.instance.GetValue(_buffGroupList, 32767, EventBuff.type.item_sell_price_up, new EventBuffUserValue()) > 0;

    private void LeftSellMode(Node popup)
    {
        _sellMode.Active = _isSellMode;
        ResetSale();
    }

    private void ResetSale()
    {
        _sellInfo.Clear();
        ProbeBuff();
        UpdateSellInfo();
        _itemList?.UpdateViewList();
    }

    private void ShowMode()
    {
        ShowMarks();
        _itemList?.UpdateViewList();
    }

    private void ShowMarks()
    {
        _itemList?._isSellMode = _isSellMode;
        Node["Browse"].Active = !_isSellMode;
    }
}
