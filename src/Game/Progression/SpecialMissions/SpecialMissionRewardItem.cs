/*
 * Shows one step as a normal and a premium column and brings both in line with the claims that
 * Global holds. Init stores the mission, the step and the tap handler, finds the columns, fills
 * the cards and ends with UpdateItem, which can be called again to refresh the row. UpdateItem
 * gets each state from StateOf, shows it through Show and lets Bind choose what a tap does. The
 * IsActive and IsInActive methods read the shown nodes, not the state fields.
 */
namespace Tierwatch.Game;

/// <summary>One step of a special mission: its threshold and a reward card on each track.</summary>
public sealed class SpecialMissionRewardItem : Component
{
    public DesignSpecialMission.Data _designSpecialMission = null!;
    public DesignSpecialMission.RewardData _rewardData = null!;
    public Node _normalObj = null!;
    public Node _premiumObj = null!;
    public RewardState _normalState = RewardState.InActive;
    public RewardState _premiumState = RewardState.InActive;

    private Action<Button> _claim = null!;

    public enum RewardState
    {
        InActive = -1,
        Active = 0,
        Completed = 1,
    }

    /// <summary>Reached and not yet claimed on that track.</summary>
    public static bool IsClaimable(DesignSpecialMission.Data mission, int criteriaValue, bool isPremium) =>
        Global.Instance.GetSpecialMissionRewardData(mission._id, criteriaValue, isPremium) is null && mission.CheckCriteria(criteriaValue, mission._criteriaCondition);

    public void Init(DesignSpecialMission.Data designSpecialMission, DesignSpecialMission.RewardData rewardData, Action<Button> claim)
    {
        (_designSpecialMission, _rewardData, _claim) = (designSpecialMission, rewardData, claim);
        _normalObj = Node["Normal"];
        _premiumObj = Node["Special"];
        _normalObj.Need<Label>("Label").Text = TableManager.String(designSpecialMission._description, rewardData._criteriaValue);
        ItemCard.Add(_normalObj["Positon_ItemCard"], rewardData._normalReward);
        ItemCard.Add(_premiumObj["Positon_ItemCard"], rewardData._premiumReward);
        // Has to come last, because it uses both columns and Bind looks for the cards just added.
        UpdateItem();
    }

    /// <summary>
    /// Sets each track's state. A card that can be claimed claims when tapped, also one that became so while the list
    /// was open; the others show what they are.
    /// </summary>
    public void UpdateItem()
    {
        ChangeStateNormal(StateOf(isPremium: false));
        ChangeStatePremium(StateOf(isPremium: true));
        // Reads the state fields, so both ChangeState calls must have run before.
        Bind(_normalObj, _normalState);
        Bind(_premiumObj, _premiumState);
        // The lock depends on the mission's premium access alone and is kept apart from the reward
        // state.
        _premiumObj["Lock"].Active = !Global.Instance.IsSpecialMissionPremium(_designSpecialMission._id);
    }

    public void ChangeStateNormal(RewardState state) => Show(_normalObj, _normalState = state);

    public void ChangeStatePremium(RewardState state) => Show(_premiumObj, _premiumState = state);

    public bool IsActiveNormal() => _normalObj["Active"].Active;

    /// <summary>
    /// A completed column has its Active node off as well, so both nodes must be off before the
    /// step counts as not reached.
    /// </summary>
    public bool IsInActiveNormal() => !_normalObj["Active"].Active && !_normalObj["Group_Complete"].Active;

    public bool IsActivePremium() => _premiumObj["Active"].Active;

    public bool IsInActivePremium() => !_premiumObj["Active"].Active && !_premiumObj["Group_Complete"].Active;

    private static void Show(Node column, RewardState state)
    {
        column["Active"].Active = state == RewardState.Active;
        column["Group_Complete"].Active = state == RewardState.Completed;
    }

    /// <summary>
    /// A claim is looked for first, so a claimed step stays Completed whatever the criteria say. An
    /// unclaimed step of 10 is Active once CheckCriteria accepts 10, and InActive until then.
    /// </summary>
    private RewardState StateOf(bool isPremium) =>
        Global.Instance.GetSpecialMissionRewardData(_designSpecialMission._id, _rewardData._criteriaValue, isPremium) is not null
            ? RewardState.Completed
            : _designSpecialMission.CheckCriteria(_rewardData._criteriaValue, _designSpecialMission._criteriaCondition) ? RewardState.Active : RewardState.InActive;

    private void Bind(Node column, RewardState state)
    {
        // A column without a card is left alone, as there is nothing to tap.
        if (column["Positon_ItemCard"].FirstInTree<ItemCard>() is not { } card)
        {
            return;
        }

        if (state == RewardState.Active)
        {
            SceneDirector.BuildButtonMessage(card.Node, _claim);
        }
        else
        {
            // Also matters on a refresh: a card that was Active had the claim handler, and after
            // the claim a tap should no longer send it.
            card.InitBaseTouch();
        }
    }
}
