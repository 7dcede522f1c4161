/*
 * Shows two totals that PopupShopGatchaConfirm has already multiplied out, and hands a "Yes" back
 * to it through MultiBuyBtn, where Buy works out the costs again from the current stock.
 */
namespace Tierwatch.Game;

/// <summary>Sums up a ten-pull paid by tickets and gems together, and starts it on "Yes".</summary>
public sealed class PopupShopGatchaConfirm_CurrencyCheck : PopupBase
{
    public void InitPopup(DesignItem.Data designItem, DesignItem.Data designItem2, long count1, long count2)
    {
        SummonLook.SetIcon(Node, "TopInfo/Cost_1/Icon", designItem);
        SummonLook.SetIcon(Node, "TopInfo/Cost_2/Icon", designItem2);
        Node.SetText("TopInfo/Cost_1/Label", SummonLook.Amount(count1));
        Node.SetText("TopInfo/Cost_2/Label", SummonLook.Amount(count2));
        Node.Need<InlineRow>("TopInfo/Cost_1").Arrange();
        Node.Need<InlineRow>("TopInfo/Cost_2").Arrange();
    }

    public override void Message(Button btn)
    {
        // Either answer closes the summary; "Yes" does nothing more if the confirmation is no
        // longer open.
        ClosePopup();
        if (btn.Node.Name == "Yes")
        {
            PopupManager.Instance.GetPopupScript<PopupShopGatchaConfirm>()?.MultiBuyBtn(btn);
        }
    }
}
