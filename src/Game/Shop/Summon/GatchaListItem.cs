/*
 * Fills one entry of the summon list from its group and opens the purchase confirmation when it is
 * tapped. Init stores the group and the nodes first, then runs the two update methods, which read
 * them and can be run again later to refresh the entry.
 */
namespace Tierwatch.Game;

/// <summary>One banner of the summon list: its picture, marks, bonus, time left and ticket.</summary>
public sealed class GatchaListItem : Component
{
    public GachaGroup _data = null!;
    public TextureView _tex = null!;
    public Node _ticket = null!;

    public void Init(GachaGroup data)
    {
        _data = data;
        _tex = Node.Need<TextureView>("Img");
        Node["Free"].Active = GachaManager.instance.IsFreeGacha(data._idx);
        _ticket = Node["Ticket"];
        UpdateEvent();
        UpdateTicket();
        Node.SetText("NameLabel", data.GetName());
        // A summon that runs for months shows no end.
        var time = UpdateTimeLabel.Add(Node["TimeLabel"], data._endTime, UpdateTimeLabel.eType.Remain);
        Node["TimeBack"].Active = time.Node.Need<Label>().Text != "";
        Node.Name = data._idx.ToString(Util.Culture);
        if (data._buttonUrl is [var url, ..] && url != "")
        {
            DownLoadTexture.Instance.Show(url, _tex);
        }

        SceneDirector.BuildButtonMessage(Node, Message);
    }

    /// <summary>Shows the sale and the bonus item that one purchase brings.</summary>
    public void UpdateEvent()
    {
        // The bonus is counted for the smallest purchase on offer: with 2 items per pull, a group
        // with single pulls shows 2 and a ten-only group 20.
        var bonus = _data.GetEventItemRewardList(_data._isSingleGacha ? 1 : GachaConsumeState._buyMaxCount);
        Node["Sale"].Active = _data.IsSale();
        Node.SetText("Sale/PercentLabel", _data._salePercent.ToString(Util.Culture));
        Node.Need<InlineRow>("Sale/Row").Arrange();

        var position = Node["ItemCardPosition"];
        position.Active = bonus.Count > 0;
        // The card of an earlier call is removed first, otherwise a refresh would stack a second
        // one on it.
        position.Find("Pos")?.Destroy();
        if (bonus is [var first, ..])
        {
            ItemCard.Add(position.AddChild("Pos"), first.GetItem(), true);
        }
    }

    public void UpdateTicket()
    {
        // The mark needs enough tickets for one whole pull, so 4 tickets at a cost of 5 leave it
        // hidden.
        bool owned = _data.HasTicket() && Global.Instance._inventory.GetCount(_data._itemId) >= _data._itemCount;
        _ticket.Active = owned;
        if (owned && TableManager.Get<DesignItem>().GetData(_data._itemId) is { } ticket)
        {
            // Without an active ticket sprite the item's display sprite stands in.
            _ticket.SetSprite("Icon", ticket._ticket.IsActive() ? ticket._ticket : ticket.GetDisplaySprite());
        }
    }

    public void Message(Button btn) =>
        PopupManager.Instance.Show<PopupShopGatchaConfirm>()?.InitPopup(this);
}
