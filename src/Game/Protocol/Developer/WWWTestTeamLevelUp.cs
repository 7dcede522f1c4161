namespace Tierwatch.Game;

/// <summary>A developer's cheat: sets or adds team experience.</summary>
public sealed class WWWTestTeamLevelUp : WWWData<TestTeamLevelUpReq, TestTeamLevelUpAck>
{
    protected override void Apply(TestTeamLevelUpAck ack) => DeveloperReplies.MergeInventory(ack, closeFirst: true);
}

public sealed class TestTeamLevelUpReq : ReqParam
{
    /// <summary>False sets the team experience to the amount; true adds it.</summary>
    public bool _isAdd;
    public long _exp;
}

public sealed class TestTeamLevelUpAck : InventoryAckParam
{

}
