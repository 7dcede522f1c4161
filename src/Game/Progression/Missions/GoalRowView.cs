namespace Tierwatch.Game;

/// <summary>What a mission row and an achievement row share: the reward card, the gauge and the claim button.</summary>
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

    /// <summary>Whether the goal is reached and its reward not yet taken.</summary>
    public static bool IsClaimable(long cur, long max, bool isReward) => cur >= max && !isReward;

    /// <summary>
    /// The gauge, then one of three: the claim button once the goal is reached, the progress until then, and the
    /// done mark once the reward is taken. The claim button's tap goes to <paramref name="claim"/>.
    /// </summary>
    public static void ShowState(Node row, string claimButton, string doneMark, long cur, long max, bool isReward, Action<Button> claim)
    {
        ShowGauge(row["Guage"], cur, max);
        bool isFull = cur >= max;
        row[claimButton].Active = !isReward && isFull;
        row["Progress"].Active = !isReward && !isFull;
        row[doneMark].Active = isReward;
        SceneDirector.BuildButtonMessage(row[claimButton], claim);
    }
}
