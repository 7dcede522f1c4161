/*
 * The slider holds a fraction of the stack and _sellCount the pieces worked out from it. Left and
 * Right only move the slider; its Changed event then runs SliderChange, which sets the count and
 * the label. Sell hands the count to the bag popup, which reprices the choice.
 */
namespace Tierwatch.Game;

/// <summary>Chooses how many pieces of a stack to sell, with a slider and a step either way; never fewer than one.</summary>
public sealed class PopupItemInfoSell : PopupBase
{
    public Item _item = null!;
    public long _sellCount = 1;

    private Label _select = null!;
    private Slider _countSlider = null!;

    /// <summary>
    /// At least 1, so the divisions in Message never divide by zero.
    /// </summary>
    private long Held => Math.Max(1, _item._count);

    public void InitPopup(Item item)
    {
        _item = item;
        _sellCount = Held;
        var info = Node["TopInfo"];
        info["ItemIconPosition"].DestroyChildren();
        ItemCard.Add(info["ItemIconPosition"], item, true);
        info.SetText("ItemName", item.GetName());
        info.SetText("Count", TableManager.String(TextId.OwnedCount, item._count));
        _select = info.Need<Label>("Select");
        _countSlider = Node.Need<Slider>("CountSlider/Slider");
        // Handlers go first, so that showing the popup again does not stack them up or run an old
        // one when the value is set.
        _countSlider.ClearHandlers();
        _countSlider.Value = 1;
        _countSlider.Changed += _ => SliderChange();
        UpdateCount();
    }

    public void UpdateCount() => _select.Text = TableManager.String(TextId.SellCount, _sellCount);

    /// <summary>The slider's place as a count of pieces, halves to the even count, and at least one.</summary>
    public void SliderChange()
    {
        // With 10 held, 0.25 gives 2.5 and rounds to 2, while 0.35 gives 3.5 and rounds to 4.
        long count = (long)Math.Round((decimal)_countSlider.Value * Held, MidpointRounding.ToEven);
        _sellCount = count < 2 ? 1 : Math.Min(count, Held);
        UpdateCount();
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Left" when _sellCount >= 2:
                _countSlider.Value = (float)(_sellCount - 1) / Held;
                // With 5 held and 3 chosen, this sets 0.4, which SliderChange turns back into 2;
                // its rounding absorbs the float error.
                break;
            case "Right" when _sellCount < Held:
                _countSlider.Value = (float)(_sellCount + 1) / Held;
                break;
            case "Sell":
                PopupManager.Instance.GetPopupScript<PopupItem>()?.SetSellInfo(_item, _sellCount);
                ClosePopup();
                break;
            case "Close":
                ClosePopup();
                break;
        }
    }
}
