/*
 * Lets the player choose a box, shows its contents, chances and prices, and buys it. InitView
 * builds one card per box and ends in NextSelect, which picks the box to show; a tap on a card
 * reaches SelectRandomBox instead, and both finish in UpdateView. _selectRandomBox is the choice
 * that the view is drawn from and that Buy pays for. Button names carry the link back: a card's
 * name is read as a box _idx, a price button's as an index into _needItemTypeList.
 */
namespace Tierwatch.Game;

/// <summary>A random box event: boxes to choose from, what the chosen one may hold, and its prices.</summary>
public sealed class EventViewRandomBox : EventView
{
    public EventRandomBox? _eventList;
    public EventRandomBox.Data? _data;
    public EventRandomBoxUserData? _userData;
    public readonly OrderedDictionary<int, ItemCard> _randomBoxList = [];
    public EventRandomBox.Data? _selectRandomBox;
    public Node _grid = null!;
    public readonly List<AutoCurrency> _autoCurrency = [];
    public Node _btnGrid = null!;
    public Node _resetTimeLabel = null!;
    /// <summary>
    /// GoShop receives only a node and the pressed button, so the item the player ran short of
    /// waits here.
    /// </summary>
    public int _goShopItemId;

    public override void GetData()
    {
        _eventList = Find<EventRandomBox>();
        // This resets _data to the first box, and UpdateView puts the chosen one back. After a
        // bare GetData, as in Buy, read _selectRandomBox and not _data.
        _data = _eventList?.Rows.FirstOrDefault();
        _userData = _eventList?.User;
    }

    public EventRandomBox.Data? GetEventRandomBox(int boxId) => _eventList?.Rows.Find(box => box._idx == boxId);

    /// <summary>
    /// A box that is not in the event counts as not sold out.
    /// </summary>
    public bool IsSoldOut(int eventRandomBoxId) => GetEventRandomBox(eventRandomBoxId) is { } box && IsSoldOut(box);

    public bool IsSoldOut(EventRandomBox.Data eventRandomBox) => eventRandomBox.IsSoldOut(_userData);

    public override void InitView(int id, EventTab? tab)
    {
        base.InitView(id, tab);
        if (_eventList is null)
        {
            return;
        }

        _autoCurrency.Clear();
        // Children without the component are dropped, so a currency is matched to a price by its
        // place among those that have one.
        _autoCurrency.AddRange(Node["MoneyPosition"].Children.Select(child => child.Get<AutoCurrency>()).OfType<AutoCurrency>());
        _btnGrid = Node["Grid_Button"];
        SceneDirector.BuildButtonMessage(_btnGrid, Buy);

        var boxes = Node["Grid_ItemCard_Top_8"];
        boxes.DestroyChildren();
        _randomBoxList.Clear();
        foreach (var box in _eventList.Rows)
        {
            var card = ItemCard.Add(boxes, DesignItem._moneyId)!;
            card.SetRandomBox(box._idx, box.Picture);
            _randomBoxList[box._idx] = card;
        }

        boxes.Need<Grid>().Arrange();
        SceneDirector.BuildButtonMessage(boxes, Message);
        _grid = Node["Contents/Grid_ItemCard_Bottom_20"];
        _grid.DestroyChildren();
        _resetTimeLabel = Node["Label_ResetTime"];
        // This comes last because it draws into the nodes and cards set up above.
        NextSelect();
    }

    /// <summary>Keeps the chosen box while it is on sale, or else chooses the first that is.</summary>
    public void NextSelect()
    {
        GetData();
        if (_eventList is null)
        {
            return;
        }

        if (_selectRandomBox is null || IsSoldOut(_selectRandomBox._idx))
        {
            // The cards' insertion order decides which box is first. When all are sold out the
            // first is still taken, so the view has a box to show.
            var rows = _randomBoxList.Keys.Select(GetEventRandomBox).OfType<EventRandomBox.Data>().ToList();
            _selectRandomBox = rows.Find(box => !IsSoldOut(box)) ?? rows.FirstOrDefault();
        }
        else
        {
            // GetData may have brought in new rows, so the same box is looked up again by _idx
            // instead of keeping the old object.
            _selectRandomBox = GetEventRandomBox(_selectRandomBox._idx);
        }

        UpdateView();
    }

    public override void UpdateView()
    {
        base.UpdateView();
        if (_eventList is null || _selectRandomBox is null)
        {
            return;
        }

        _data = _selectRandomBox;
        var prices = _data._needItemTypeList;
        var buttons = _btnGrid.Children.ToList();
        // One index ties currency, button and price together. With two prices and three
        // currencies, slots 0 and 1 show and slot 2 is hidden.
        for (int i = 0; i < _autoCurrency.Count; i++)
        {
            bool isShown = i < prices.Count;
            _autoCurrency[i].Node.Active = isShown;
            if (i < buttons.Count)
            {
                buttons[i].Active = isShown;
            }

            if (!isShown || i >= buttons.Count || TableManager.Get<DesignItem>().GetData(prices[i]._itemId) is not { } item)
            {
                continue;
            }

            _autoCurrency[i].SetCurrency(item._id, 0);
            buttons[i].Name = Util.Format("{0}", i);
            var icon = buttons[i].Need<Sprite>("Icon");
            ResManager.SetAtlas(icon, item.GetDisplaySprite());
            buttons[i].SetText("Price", Util.Format("{0:N0}", prices[i]._itemCount));
            buttons[i].Need<InlineRow>("Cost").Arrange();
        }

        _btnGrid.Need<Grid>().Arrange();

        DateTime now = Util.GetCurrentTime();
        foreach (var (boxId, card) in _randomBoxList)
        {
            bool isSold = IsSoldOut(boxId);
            card.HighSelect(boxId == _data._idx);
            card.SoldOut(isSold);
            if (boxId == _data._idx)
            {
                // The reset time shows only while the chosen box is sold out, though its target is
                // set whenever there is one.
                _resetTimeLabel.Active = isSold;
                if (_data.GetResetTime(now) is { } reset)
                {
                    UpdateTimeLabel.Add(_resetTimeLabel, reset, UpdateTimeLabel.eType.Remain);
                }
            }
        }

        _grid.DestroyChildren();
        foreach (var content in _data._itemTypeList)
        {
            ItemCard.Add(_grid, new ItemReward(content._itemId, content._itemCount));
        }

        _grid.Need<Grid>().Arrange();
        ShowChances(_data._itemTypeList);
    }

    /// <summary>Under each thing that the box may hold, how often it comes out of it.</summary>
    private void ShowChances(List<EventRandomBox.Data.gachaItem> contents)
    {
        var chances = Node["Contents/Chances"];
        // Summed as long so that large seeds can't overflow an int total. A total of 0 hides the
        // labels, which avoids dividing by it. Seeds 1 and 3 give 25% and 75%.
        long total = contents.Sum(content => (long)content._seed);
        foreach (var (i, label) in chances.Children.Index())
        {
            label.Active = i < contents.Count && total > 0;
            if (label.Active)
            {
                label.Need<Label>().Text = Util.Format("{0:0.#}%", 100.0 * contents[i]._seed / total);
            }
        }

        chances.Need<Grid>().Arrange();
    }

    public override void UpdateRemainTimeLabel()
    {
        if (_eventList is not null)
        {
            PopupEvent.CountDownTo(_eventList._eventEndTime);
        }
    }

    public void Message(Button btn) => SelectRandomBox(btn);

    public void SelectRandomBox(EventRandomBox.Data eventRandomBox)
    {
        _selectRandomBox = eventRandomBox;
        UpdateView();
    }

    public void SelectRandomBox(Button btn)
    {
        if (int.TryParse(btn.Node.Name, out int boxId) && boxId > 0 && GetEventRandomBox(boxId) is { } box)
        {
            SelectRandomBox(box);
        }
    }

    public void Buy(Button btn)
    {
        // Judged on the event as it stands: time may have ended it, or changed what is sold out, since the view was drawn.
        GetData();
        if (_eventList is null || _selectRandomBox is not { } box || !int.TryParse(btn.Node.Name, out int i) || i < 0
            || i >= box._needItemTypeList.Count)
        {
            return;
        }

        var price = box._needItemTypeList[i];
        // Money is checked before stock, so a player who holds 250 towards a price of 300 gets the
        // shop prompt even for a sold-out box.
        if (Global.Instance._inventory.GetCount(price._itemId) < price._itemCount)
        {
            _goShopItemId = price._itemId;
            AutoCurrency.ShowMoveShop(_goShopItemId, out _, out _, GoShop, true);
            return;
        }

        if (IsSoldOut(box))
        {
            InstanceMsg.Instance.AddMsg(TextId.BoxSoldOut);
            return;
        }

        var command = WebConnector.Instance.Add<WWWEventRandomBoxReward>();
        command.Request._eventIdx = _id;
        command.Request._boxId = box._idx;
        // The price is sent as its index in the list, not as an item id.
        command.Request._buyTypeIdx = i;
        command.Req(btn);
    }

    public void GoShop(Node obj, Button btn)
    {
        // Any other button just closes the message box.
        if (btn.Node.Name == "Yes")
        {
            AutoCurrency.MoveShop(_goShopItemId);
        }

        MsgBox.Instance.Close(obj);
    }
}
