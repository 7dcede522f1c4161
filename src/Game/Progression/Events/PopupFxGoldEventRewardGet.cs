namespace Tierwatch.Game;

/// <summary>Shows the gold that a gold event's lot brought, and the multiplier drawn.</summary>
public sealed class PopupFxGoldEventRewardGet : PopupBase
{
    public void InitPopup(long gold, int multiple)
    {
        Node.SetText("Bonus/BonusLabel", Util.Format("{0}", multiple));
        Node.SetText("Reward/RewardLabel", Util.Format("{0:N0}", gold));
        SoundManager.Instance.PlaySE("SE_Reward");
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }
}
