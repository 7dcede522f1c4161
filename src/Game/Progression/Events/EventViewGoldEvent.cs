/*
 * Sells the day's lots of gold one at a time. The history's _cycle drives it: it is the count
 * shown as taken, and as an index it also picks the next price from the two price lists. InitView
 * caches the nodes and calls UpdateView, which refreshes the history, the count and the price.
 * Message then relies on the _priceItem, _checkConsume and free label that UpdateView left behind
 * before it sends the request.
 */
using History = Tierwatch.Game.GetGoldEventHistoryAck.History;

namespace Tierwatch.Game;

/// <summary>A gold event's tab: the day's lots of gold, each at the next price, with a random multiplier.</summary>
public sealed class EventViewGoldEvent : Component
{
    public DesignGoldEvent.Data _designGoldEvent = null!;
    public Label _count = null!;
    public Node _buyBtn = null!;
    public Label _price = null!;
    public Sprite _priceIcon = null!;
    public Node _freeLabel = null!;
    public Node _complete = null!;
    public CheckConsume? _checkConsume;
    public History _history = null!;

    private int _priceItem;
    private int _priceValue;

    public void InitView(int id)
    {
        // The id must have a row in the table, since the result is used at once without a null
        // test.
        _designGoldEvent = TableManager.Get<DesignGoldEvent>().GetData(id)!;
        Node.SetText("Label_Name", TableManager.String(_designGoldEvent._name));
        // The first and last values stand for the minimum and maximum, so the list has to run in
        // ascending order.
        Node.SetText("Bonus/BonusMinimum", Util.Format("{0}", _designGoldEvent._bonusValue.FirstOrDefault()));
        Node.SetText("Bonus/BonusMaximum", Util.Format("{0}", _designGoldEvent._bonusValue.LastOrDefault()));
        _count = Node.Need<Label>("CountLabel");
        _buyBtn = Node["Buy"];
        _price = _buyBtn.Need<Label>("Cost/Price");
        _priceIcon = _buyBtn.Need<Sprite>("Cost/PriceIcon");
        _freeLabel = _buyBtn["FreeLabel"];
        _complete = Node["Complete"];
        Node.SetText("BasicReward", TableManager.String(TextId.GoldEventBasic, Global.Instance.GetGoldEventDefaultGold(_designGoldEvent)));
        UpdateView();
        SceneDirector.BuildButtonMessage(Node, Message);
    }

    public void UpdateView()
    {
        UpdateRemainTimeLabel();
        _history = Global.Instance.GetGoldEventHistory(_designGoldEvent._id);
        int cycle = _history._cycle;
        int max = _designGoldEvent.GetMaxDailyRewardCount();
        _count.Text = Util.Format("{0} / {1}", Math.Min(cycle, max), max);
        bool isMax = _history.IsMaxCount();
        _complete.Active = isMax;
        _buyBtn.Active = !isMax;
        // Leaving here means no price is looked up for a finished day. With _cycle at 2 of 5, the
        // count reads 2 / 5 and the price comes from index 2, the third lot.
        if (isMax)
        {
            return;
        }

        _priceItem = _designGoldEvent._needItemType[cycle];
        _priceValue = _designGoldEvent._needItemValue[cycle];
        bool isFree = _priceValue == 0;
        _price.Node.Active = _priceIcon.Node.Active = !isFree;
        _freeLabel.Active = isFree;
        // A price of 0 is free and stops here too, so _checkConsume may still belong to an earlier
        // price; Message doesn't ask it while the free label shows.
        if (_priceValue < 1 || TableManager.Get<DesignItem>().GetData(_priceItem) is not { } item)
        {
            return;
        }

        ResManager.SetAtlas(_priceIcon, item.GetDisplaySprite());
        _price.Text = Util.Format("{0:N0}", _priceValue);
        _buyBtn.Need<InlineRow>("Cost").Arrange();
        _checkConsume = CheckConsume.Add(_buyBtn, [new ItemReward(_priceItem, _priceValue)]);
    }

    public void UpdateRemainTimeLabel() => PopupEvent.CountDownTo(_designGoldEvent._endDate);

    public void Message(Button btn)
    {
        if (btn.Node.Name != "Buy")
        {
            return;
        }

        int cycle = _history._cycle;
        if (cycle >= _designGoldEvent._needItemValue.Count || _history.IsMaxCount())
        {
            return;
        }

        // A price whose item the tables lack can never be paid, so nothing is sent for it.
        if (!_freeLabel.Active && (TableManager.Get<DesignItem>().GetData(_priceItem) is null
            || _checkConsume?.GetResult(true) != CheckConsume.ConsumeResult.Complete))
        {
            return;
        }

        var command = WebConnector.Instance.Add<WWWGetGoldEventReward>();
        command.Request._designGoldEventId = _designGoldEvent._id;
        command.Request._cycle = cycle;
        command.Request._reqDayOfYear = Util.GetCurrentTime().DayOfYear;
        command.Req(btn);
    }
}
