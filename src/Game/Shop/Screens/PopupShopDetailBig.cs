namespace Tierwatch.Game;

/// <summary>The detail of a pass: its daily rewards and, for a pass that is held, how far it has run.</summary>
public sealed class PopupShopDetailBig : PopupShopDetail
{
    public override void UpdateUI()
    {
        base.UpdateUI();
        var reset = Node["Label_Reset"];
        reset.Active = _monthlyState;
        Node["BuyInfo/Buy"].Active = !_monthlyState;
        if (_monthlyState && ShopManager.Instance.GetShopMonthly(_data._id) is { } held)
        {
            UpdateTimeLabel.Add(reset["Time"], held._endTime, UpdateTimeLabel.eType.Remain);
        }
    }
}
