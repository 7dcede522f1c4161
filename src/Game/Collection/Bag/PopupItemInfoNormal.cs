/*
 * Fills one popup from an item in two forms that differ in their buttons and a warning label.
 * Callers enter through InitPopupNormal to look at an item or InitPopupSelect to pick it; both set
 * the form and then share InitPopup, which draws everything from the item and its design row.
 * Message closes the popup, and in the select form it also notifies the enchant popup.
 */
namespace Tierwatch.Game;

/// <summary>Tells what an item is and how many the player has; it also confirms the choice of an enchant material.</summary>
public sealed class PopupItemInfoNormal : PopupBase
{
    public Item _item = null!;
    public bool _sellPossible = true;

    public void InitPopupNormal(Item item)
    {
        ShowForm(isSelect: false);
        InitPopup(item);
    }

    public void InitPopupSelect(Item item)
    {
        ShowForm(isSelect: true);
        InitPopup(item);
    }

    public void InitPopup(Item item)
    {
        _item = item;
        // The item must have a design row, because the lines below read it without a null check.
        var design = item.GetDesignItem()!;
        var info = Node["TopInfo"];
        // The position node outlives one showing, so the earlier card is removed before a new one
        // is added.
        info["ItemIconPosition"].DestroyChildren();
        ItemCard.Add(info["ItemIconPosition"], item, false).Node.Need<Button>().Interactable = false;
        info.SetText("ItemName", item.GetName());
        info.SetText("Description", design._description > 0 ? TableManager.String(design._description) : "");
        Node.SetText("Owned/Count", TableManager.String(TextId.OwnedCount, CountOwned(design)));

        // An item with no sell type counts as unsellable, and the same flag turns on the
        // banAuction mark.
        _sellPossible = design._sellItemType > 0;
        info["banAuction"].Active = !_sellPossible;
        // An empty notice hides the label. With 36 hours left the text gives 1 day; with exactly
        // 24 it gives 24 hours, since each unit needs more than one.
        string notice = DeletionNotice(TimeUntilDeletion(item._designId));
        info.SetText("Label_Delete", notice).Node.Active = notice != "";
    }

    /// <summary>The warning for an item that will vanish; empty for one that stays.</summary>
    public static string DeletionNotice(TimeSpan left) => left switch
    {
        _ when left == TimeSpan.MaxValue => "",
        { TotalDays: > 1 } => TableManager.String(TextId.ExpiresInDays, left.Days),
        { TotalHours: > 1 } => TableManager.String(TextId.ExpiresInHours, (int)left.TotalHours),
        { TotalMinutes: > 1 } => TableManager.String(TextId.ExpiresInMinutes, (int)left.TotalMinutes),
        _ => TableManager.String(TextId.ExpiresSoon),
    };

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                ClosePopup();
                break;
            case "Select":
                ClosePopup();
                // No item is passed along, so the enchant popup has to know by itself which one
                // was picked.
                PopupManager.Instance.GetPopupScript<PopupCharacterEnchant>()?.OnSelectItem();
                break;
        }
    }

    /// <summary>
    /// A summon item is counted by its hero: 1 if the hero that its function value names is owned,
    /// otherwise 0. Other items give their inventory count.
    /// </summary>
    private static long CountOwned(DesignItem.Data design)
    {
        var inventory = Global.Instance._inventory;
        if (design._useFunctionType == DesignItem.Data.UseFunctionType.Character_Summon)
        {
            return inventory._char.ExistItem(design._useFunctionValue) ? 1 : 0;
        }

        return inventory.GetCount(design._id);
    }

    private static TimeSpan TimeUntilDeletion(int itemId)
    {
        // Without a saved content reset, the earliest possible date stands in for the last check.
        var lastCheck = Global.Instance._gameData.GetClientSaveData(ClientSave.eType.ContentReset)?._updateTime ?? DateTime.MinValue;
        return TableManager.Get<DesignDeleteItemSchedule>().GetRemainTime(itemId, Util.GetCurrentTime(), lastCheck);
    }

    private void ShowForm(bool isSelect)
    {
        Node["NormalBtn"].Active = !isSelect;
        Node["SelectBtn"].Active = isSelect;
        Node["TopInfo/Label_EnChantWarnig"].Active = isSelect;
    }
}
