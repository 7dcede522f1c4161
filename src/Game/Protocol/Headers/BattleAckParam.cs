namespace Tierwatch.Game;

/// <summary>The header of the battle replies: what the battle earned, and what event buffs added to it.</summary>
public class BattleAckParam : InventoryAckParam
{
    public long _getExp;
    public List<ItemReward> _rewardList = [];
    public List<ItemReward> _specificRewardList = [];
    public long _getEventBuffExp;
    public List<ItemReward> _getEventBuffRewardList = [];
    public List<ItemReward> _getEventBuffSpecificRewardList = [];
}
