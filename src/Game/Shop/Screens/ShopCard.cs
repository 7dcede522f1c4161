/*
 * Fills one product card and keeps its ad cooldown running. Init binds the product and an optional
 * instant offer, sets up the buy button component, and decides whether a step of a chain is hidden
 * or marked. A press goes to Select, which turns away an expired offer and otherwise passes the
 * press to the button component. OnUpdate works only for products bought by watching ads and
 * counts down to the moment the next one is available.
 */
namespace Tierwatch.Game;

/// <summary>A product on a shop screen: picture, name, marks, the time it is on sale, and its buy button.</summary>
public sealed class ShopCard : Component
{
    public DesignShop.Data _data = null!;
    public BuyBtnComponent _btnComp = null!;
    public InstantShop? _InstantShop;
    /// <summary>
    /// While true, rewardTime holds the known end of the cooldown and OnUpdate does not ask
    /// BuyComponent for it.
    /// </summary>
    public bool isCoolTimeOn;
    public DateTime rewardTime;

    private Node? _coolTime;

    public void Init(DesignShop.Data data, InstantShop? instantShop)
    {
        _data = data;
        _InstantShop = instantShop;
        Node.Name = Util.Format("{0}", data._id);
        Node.SetText("Name", data.GetShopItemName());
        Node["Stepup"].Active = false;

        var buyBtn = Node["BuyBtn"];
        // Reuses a component already on the button, so calling Init again does not add a second
        // one.
        _btnComp = buyBtn.Get<BuyBtnComponent>() ?? buyBtn.Add<BuyBtnComponent>();
        _btnComp.init(data);
        ShowImage();

        if (data.IsStepUp() && ShopStepUp.GetCurrentStepData(data._id) is { } current)
        {
            // In a chain with hidden steps only the card of the current step stays visible. The
            // early return also leaves out the icons, the remaining time and the press handler.
            if (data._stepHidden && current._id != data._id)
            {
                Node.Active = false;
                return;
            }

            // Ids rise along a chain, so a higher id is a later step: with 101 current, card 103
            // gets the step overlay while 101 and 100 do not.
            if (!data._stepHidden && current._id < data._id)
            {
                Node["Stepup"].Active = true;
                Node.SetText("Stepup/Name", TableManager.String(TextId.ShopStepLabel, data._step));
            }
        }

        foreach (var icon in Node["LabelIcon"].Children)
        {
            // Shows the icon named like the product's label, ignoring case; a label that matches
            // no icon hides them all.
            icon.Active = string.Equals(icon.Name, data._label, StringComparison.OrdinalIgnoreCase);
        }

        ShowRemainTime();
        _coolTime = Node.Find("CoolTime");
        _coolTime?.Active = false;
        SceneDirector.BuildButtonMessage(Node, Select);
    }

    public void Select(Button btn)
    {
        // An offer can run out while its card is on screen, so it is checked again at the press.
        // The offer popup is then closed, and opened afresh only if offers remain, which removes
        // the stale card.
        if (_InstantShop is { } offer && !offer.IsActive(Util.GetCurrentTime()))
        {
            InstanceMsg.Instance.AddMsg(TextId.ChangedMeanwhile);
            var popups = PopupManager.Instance;
            if (popups.IsOpenPopup<PopupShopNowOnly>())
            {
                popups.Close<PopupShopNowOnly>();
                if (Global.Instance._instantShopInventory.GetShopList().Count > 0)
                {
                    popups.Show<PopupShopNowOnly>()?.InitPopup();
                }
            }

            return;
        }

        _btnComp.Select(btn);
    }

    public void UpdateUI() => _btnComp.UpdateUI();

    protected override void OnUpdate()
    {
        // _coolTime stays null when the card has no such node or Init returned early for a hidden
        // step.
        if (_coolTime is null || _data?.GetBuyType() != DesignShop.Data.BuyType.Ads)
        {
            return;
        }

        if (!isCoolTimeOn)
        {
            if (BuyComponent.AdsCoolTimeEnd(_data) is not { } end)
            {
                _coolTime.Active = false;
                return;
            }

            rewardTime = end;
            isCoolTimeOn = true;
        }

        var left = rewardTime - Util.GetCurrentTime();
        if (left <= TimeSpan.Zero)
        {
            _coolTime.Active = false;
            // Clearing the flag makes the next update ask BuyComponent again, so a new cooldown is
            // picked up.
            isCoolTimeOn = false;
            return;
        }

        _coolTime.Active = true;
        // Total minutes keep long waits readable: 1 hour, 15 minutes and 5 seconds shows as 75:05.
        _coolTime.SetText("TimeLabel", Util.Format("{0:D2}:{1:D2}", (int)left.TotalMinutes, left.Seconds));
    }

    private void ShowImage()
    {
        var image = Node["Image"];
        // The item's own picture needs the Item image type and a first item that is in the table;
        // otherwise the product's sprite is used. The lookup below relies on this check when it
        // rules out null.
        bool isItem = _data._imageType == DesignShop.Data.ImageType.Item
            && _data._itemType is [var first, ..] && TableManager.Get<DesignItem>().GetData(first) is not null;
        image["Background"].Active = isItem;
        image["Skin"].Active = false;
        if (!isItem)
        {
            ResManager.SetAtlas(image.Need<Sprite>(), _data._sprite);
            return;
        }

        var design = TableManager.Get<DesignItem>().GetData(_data._itemType[0])!;
        ResManager.SetAtlas(image.Need<Sprite>(), design._sprite);
        ResManager.SetAtlas(image.Need<Sprite>("Background"), design._background);
        image["Skin"].Active = design._useFunctionType == DesignItem.Data.UseFunctionType.Skin;
    }

    private void ShowRemainTime()
    {
        var remain = Node["RemainTime"];
        remain.Active = false;
        // An instant offer's end time takes precedence over a sale date, and with neither the
        // label stays hidden.
        if (_InstantShop is { } offer)
        {
            bool isAnnounced = PopupManager.Instance.IsOpenPopup<PopupFxShopNowOnly>();
            UpdateTimeLabel.Add(remain["TimeLabel"], offer._endTime, UpdateTimeLabel.eType.InstantShopTime).UpdateSeconds(isAnnounced ? 300 : 0.3f);
            remain.Active = true;
        }
        else if (_data.GetActiveSpecificSaleDate() is { } sale)
        {
            UpdateTimeLabel.Add(remain["TimeLabel"], sale._endDate, UpdateTimeLabel.eType.Remain);
            remain.Active = true;
        }
    }
}
