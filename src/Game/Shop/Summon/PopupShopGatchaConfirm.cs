/*
 * Shows the price of one summon group and turns a tap into a purchase request. InitPopup takes the
 * group from the tapped list row, builds the consume state and fills the labels, and
 * UpdateButtonState decides which buttons appear. Message sends a tap to Buy, or for a mixed
 * payment to a cost summary that returns through MultiBuyBtn. Buy rebuilds the state, checks that
 * the stock covers the pulls, and then either sends the request or offers the way to the shop. The
 * methods share _consumeData, which is valid only for the stock it was built from.
 */
namespace Tierwatch.Game;

/// <summary>What one summon costs and gives, with its buttons: free, one, ten, or ten paid by tickets and gems together.</summary>
public sealed class PopupShopGatchaConfirm : PopupBase
{
    /// <summary>
    /// Settled by InitPopup before ShowCost and UpdateButtonState, which both read it; UpdateItem
    /// does not renew it.
    /// </summary>
    public bool _isFree;
    public int _gachaIdx;
    public GachaConsumeState _consumeData = null!;
    /// <summary>
    /// Buy leaves the missing item here for GoShop, which runs later, when the message box is
    /// answered.
    /// </summary>
    public DesignItem.Data? _moveDesignItem;

    /// <summary>
    /// Looked up again at each access through _gachaIdx, which must therefore name an existing
    /// group before UpdateConsumeData or Buy runs.
    /// </summary>
    public GachaGroup _gachaGroup => GachaManager.instance.GetGachaGroup(_gachaIdx)!;

    public void InitPopup(GatchaListItem gachaListItem)
    {
        _gachaIdx = gachaListItem._data._idx;
        UpdateConsumeData();
        var group = _gachaGroup;
        var record = GachaManager.instance.GetGachaRecord(_gachaIdx);

        // The banner is repeated here as a picture only, so its free mark is hidden and its
        // buttons are disabled.
        var copy = Node["ShopGatchaListItemPosition"].AddChild(gachaListItem.Node);
        copy.Position = Vector2.Zero;
        copy["Free"].Active = false;
        copy.AllInTree<Button>().ForEach(button => button.Interactable = false);
        _isFree = GachaManager.instance.IsFreeGacha(_gachaIdx);

        ShowCost(group);
        Node.SetText("Name", group.GetName());
        Node.SetText("LongDesc", GachaGroup.TextOf(group._longDescription) is > 0 and var desc ? TableManager.String(desc) : "");

        var limit = Node["LimitLabel"];
        limit.Active = group._limitCount > 0;
        limit.SetText("Label", TableManager.String(TextId.SummonLimit, group._limitCount, record?._accumBuyCount ?? 0));

        var money = Node["MoneyPosition"];
        // Both pills start hidden, and ShowMoney turns on those whose id has an item, so the grid
        // is arranged only after both calls.
        Util.ActiveChild(money, false);
        ShowMoney(money["Moonstone"], group._saleType);
        ShowMoney(money["Ruby"], group._itemId);
        money.Need<Grid>().Arrange();
        UpdateButtonState();
    }

    /// <summary>Builds what a purchase takes afresh, as the player's stock stands now.</summary>
    public void UpdateConsumeData() => GachaConsumeState.UpdateState(_gachaGroup, out _consumeData);

    public void UpdateButtonState()
    {
        var group = _gachaGroup;
        var grid = Node["ButtonGrid"];
        Util.ActiveChild(grid, false);
        // Slot 0 is the first means of payment: cost0 is the price of one pull, and count0 the
        // number of pulls it pays for.
        _consumeData.GetConditionData(0, out var item0, out _, out long cost0, out int count0);

        var stepUp = Node["StepUpLabel"];
        stepUp.Active = group._stepGroup > 0;
        if (stepUp.Active && GachaManager.instance.GetCurrentStep(group) is { } current)
        {
            // The last step has no next one to count towards, so its label is hidden. With
            // _stepCompleteValue at 10 and 3 counted, the label says 7; a count past the goal
            // shows 0.
            stepUp.Active = current._step != current.GetMaxStep();
            int counted = GachaManager.instance.GetGachaRecord(current._idx)?.GetStepCount(current) ?? 0;
            stepUp.SetText("StepUpLabel", TableManager.String(TextId.SummonStepLeft, Math.Max(0, current._stepCompleteValue - counted)));
        }

        var bonus = Node["BonusLabel"];
        int toBonus = GachaManager.instance.GetGachaBonusRecord(group).GetPullsToBonus(group);
        bonus.Active = toBonus > 0;
        bonus.SetText("BonusLabel", TableManager.String(TextId.SummonBonusLeft, toBonus));
        Node.Need<Grid>("Chips").Arrange();

        if (_isFree)
        {
            grid["Buy"].Active = true;
        }
        else
        {
            var one = grid["Buy1Button"];
            one.Active = group._isSingleGacha;
            ShowButton(one, 1, item0, cost0);

            _consumeData.GetConditionData(1, out var item1, out _, out long cost1, out int count1);
            // In a mixed payment each item shows its own part. If slot 0 pays 4 pulls at 1 and
            // slot 1 pays 6 at 300, the button shows 4 and 1,800. Otherwise the whole price is
            // shown in the first item.
            bool mixed = item1 is not null && _consumeData.IsMixed();
            var ten = grid[mixed ? "Buy3Button" : "Buy2Button"];
            ten.Active = true;
            ShowButton(ten, GachaConsumeState._buyMaxCount, item0, mixed ? cost0 * count0 : cost0 * GachaConsumeState._buyMaxCount);
            if (mixed)
            {
                SummonLook.SetIcon(ten, "ButtonImg/Icon2", item1);
                ten.SetText("Cost2", SummonLook.Amount(cost1 * count1));
                ten.Need<InlineRow>("ButtonImg").Arrange();
            }
        }

        grid.Need<Grid>().Arrange();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            case "Buy" or "Buy1Button":
                Buy(btn, 1);
                break;
            case "Buy2Button":
                Buy(btn, GachaConsumeState._buyMaxCount);
                break;
            case "Buy3Button":
                // Buy3Button is turned on only for a mixed payment, which requires item1 to be
                // present. The summary receives totals, not prices per pull.
                _consumeData.GetConditionData(0, out var item0, out _, out long cost0, out int count0);
                _consumeData.GetConditionData(1, out var item1, out _, out long cost1, out int count1);
                PopupManager.Instance.Show<PopupShopGatchaConfirm_CurrencyCheck>()?.InitPopup(item0!, item1!, cost0 * count0, cost1 * count1);
                break;
            case "ProbabilityInfo":
                PopupManager.Instance.Show<PopupShopGatchaProbability>()?.InitPopup(_gachaGroup);
                break;
        }
    }

    /// <summary>The ten-pull of the cost summary's "Yes".</summary>
    public void MultiBuyBtn(Button btn) => Buy(btn, GachaConsumeState._buyMaxCount);

    public void Buy(Button btn, int count)
    {
        var group = _gachaGroup;
        // A refusal ends here, before any cost is worked out or request made.
        if (!GachaManager.instance.IsGachaBuy(group, count))
        {
            return;
        }

        // The player may have topped up since this screen opened.
        UpdateConsumeData();
        _consumeData.GetConditionData(0, out var item0, out int id0, out long cost0, out int count0);
        _consumeData.GetConditionData(1, out var item1, out int id1, out long cost1, out int count1);
        if (!_isFree)
        {
            Dictionary<int, long> costs = [];
            // Slot 0 pays as many pulls as it can. For ten pulls with count0 at 4 and cost0 at 1
            // it takes 4, which leaves 6 uncovered.
            costs[id0] = Math.Min(count0, count) * cost0;
            int uncovered = count - Math.Min(count0, count);
            // Only a multiple pull may draw on slot 1; a single pull has to be paid by slot 0
            // alone.
            if (count > 1 && item1 is not null && id1 > 0 && count1 > 0)
            {
                // Adding to the value already there keeps both parts when the two slots share an
                // id. With 6 uncovered, cost1 at 300 and count1 at 6, this adds 1,800.
                costs[id1] = costs.GetValueOrDefault(id1) + (cost1 * Math.Min(count1, uncovered));
                // This may drop below zero when slot 1 covers more than needed, which does no harm
                // because only a value above zero means a shortage.
                uncovered -= count1;
            }

            if (uncovered > 0 || CheckConsume.Add(Node, costs).GetResult(false) == CheckConsume.ConsumeResult.Fail)
            {
                // For a multiple pull the shop is offered for the second item when there is one,
                // as that is what fills the gap left by the first.
                _moveDesignItem = count > 1 && item1 is not null ? item1 : item0;
                AskToGetMore(_moveDesignItem);
                return;
            }
        }

        // Tickets are reported only if slot 0 really is the group's ticket and pays at least one
        // pull. Ten pulls with count0 at 4 send 4 as the last argument.
        bool isItem = !_isFree && group.HasTicket() && id0 == group._itemId && count0 > 0;
        WWWGachaCharacter.Add(group, count, _isFree, isItem, isItem ? Math.Min(count, count0) : 0).Req(btn);
    }

    public void GoShop(Node obj, Button btn)
    {
        // The box closes on either answer; only "Yes" goes to the shop.
        if (btn.Node.Name == "Yes" && _moveDesignItem is not null)
        {
            AutoCurrency.MoveShop(_moveDesignItem);
        }

        MsgBox.Instance.Close(obj);
    }

    private void AskToGetMore(DesignItem.Data? item)
    {
        if (item is not null)
        {
            AutoCurrency.ShowMoveShop(item, out _, out _, GoShop, true);
        }
    }

    private void ShowCost(GachaGroup group)
    {
        bool sale = !_isFree && group.IsSale();
        // The cast comes before the multiplication, so a large price cannot overflow an int. A
        // group not sold singly shows the price of a full multiple pull.
        long amount = group._isSingleGacha ? group._price : (long)group._price * GachaConsumeState._buyMaxCount;
        Node["Cost"].Active = !sale;
        Node["SaleCost"].Active = sale;
        var currency = TableManager.Get<DesignItem>().GetData(group._saleType);
        if (sale)
        {
            SummonLook.SetIcon(Node, "SaleCost/SaleCost/Icon", currency);
            SummonLook.SetIcon(Node, "SaleCost/OriginalCost/Icon", currency);
            Node.SetText("SaleCost/SaleCost/Label", SummonLook.Amount(amount));
            Node.SetText("SaleCost/OriginalCost/Label", SummonLook.Amount(GachaGroup.GetPreSalePrice(group, amount)));
            Node.Need<InlineRow>("SaleCost/SaleCost").Arrange();
            Node.Need<InlineRow>("SaleCost/OriginalCost").Arrange();
        }
        else
        {
            // A group paid by tickets alone shows the ticket.
            SummonLook.SetIcon(Node, "Cost/Icon", currency ?? TableManager.Get<DesignItem>().GetData(group._itemId));
            // A free pull shows a word in place of a number. Without a sale currency the ticket
            // count is shown, so an _itemCount of 2 reads 20 unless the group is sold singly.
            Node.SetText("Cost/Label", _isFree ? TableManager.String(TextId.Free)
                : SummonLook.Amount(currency is null ? (group._isSingleGacha ? group._itemCount : group._itemCount * 10L) : amount));
            Node.Need<InlineRow>("Cost").Arrange();
        }
    }

    private static void ShowMoney(Node pill, int itemId)
    {
        if (itemId <= 0 || TableManager.Get<DesignItem>().GetData(itemId) is not { } item)
        {
            return;
        }

        pill.Active = true;
        pill.Need<AutoCurrency>().SetCurrency(item._id, 0);
    }

    /// <summary>
    /// The cost is the total to print on the button; nothing is multiplied by count here.
    /// </summary>
    private static void ShowButton(Node button, int count, DesignItem.Data? item, long cost)
    {
        button.SetText("Label", TableManager.String(TextId.SummonTimes, count));
        button.SetText("Cost", SummonLook.Amount(cost));
        SummonLook.SetIcon(button, "ButtonImg/Icon", item);
        button.Need<InlineRow>("ButtonImg").Arrange();
    }

    public override void UpdateItem()
    {
        // After a top-up the state is rebuilt, so that a player who has just paid is no longer told that they are short.
        UpdateConsumeData();
        UpdateButtonState();
    }
}
