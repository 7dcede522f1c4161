namespace Tierwatch.Game;

/// <summary>What a mission row and an achievement row share: the reward card and the gauge.</summary>
public static class GoalRowView
{
    /// <summary>The reward as a tappable card, in place of any card before.</summary>
    public static void ShowReward(Node position, GoalRow goal)
    {
        position.DestroyChildren();
        if (TableManager.Get<DesignItem>().GetData(goal._rewardItemType)?.MakeItem() is { } item)
        {
            item._designId = goal._rewardItemType;
            item._count = goal._rewardItemValue;
            ItemCard.Add(position, item, true);
        }
    }

    /// <summary>A value beyond the target shows a full gauge, with the target on both sides of the slash.</summary>
    public static void ShowGauge(Node gauge, long cur, long max)
    {
        long shown = Math.Min(cur, max);
        gauge.Need<Slider>("Guage").Value = max > 0 ? (float)shown / max : 0;
        gauge.Need<Label>("Guage/Label").Text = Util.Format("{0} / {1}", shown, max);
    }
}
