namespace Tierwatch.Game;

/// <summary>The popup shop's catalogue, whose tabs are grouped again by the button that opens them.</summary>
public sealed class DesignShopPopupCategory() : DesignShopCategory(row => new(row, isPopup: true))
{
    public override bool IsGetActiveShopPopupButton(Data category) =>
        Tables.Get<DesignShopPopupButton>().GetActiveData(category) != null;

    protected override string? Refusal(Data record) => null;
}
