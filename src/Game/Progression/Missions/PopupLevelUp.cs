namespace Tierwatch.Game;

/// <summary>Tells that the team level has risen, with the rewards of the level reached, which come by mail.</summary>
public sealed class PopupLevelUp : PopupBase
{
    private IncreaseGauge? _increaseGauge;

    /// <param name="exp">The team's total experience.</param>
    /// <param name="increaseGauge">A gauge to hold still while the popup is open.</param>
    public void InitPopup(long exp, IncreaseGauge? increaseGauge)
    {
        var row = TableManager.Get<DesignTeamLevel>().GetLevel(exp)!;
        _increaseGauge = increaseGauge;
        _increaseGauge?.SetPlay(false);
        Node.Need<Label>("text_line_mid/Label2").Text = TableManager.String(TextId.TeamLevelReached, row._teamLevel);

        var grid = Node.Need<Grid>("Reward/ItemPosition");
        for (int i = 0; i < row._rewardItemType.Count; i++)
        {
            ItemCard.Add(grid.Node, new ItemReward(row._rewardItemType[i], row._rewardItemValue[i]));
        }

        grid.Arrange();
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            _increaseGauge?.SetPlay(true);
            ClosePopup();
        }
    }
}
