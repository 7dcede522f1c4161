namespace Tierwatch.Game;

/// <summary>Reports a finished battle. The result popup applies the reply.</summary>
public sealed class WWWBattleStage : WWWData<BattleStageReq, BattleStageAck>
{
    public override bool isIndicator() => false;
}

public sealed class BattleStageReq : BattleReqParam
{
    public long _score;
    public int _lastSpawnPattern;

    /// <summary>The battle was played on after an earlier result: the server pays only what it gained since.</summary>
    public bool _isReplayed;
}

public sealed class BattleStageAck : BattleAckParam
{
    public long _score;
    public PlayInfo? _playInfo;
    public int _designRankGroupID;
    public List<ItemReward> _firstRewards = [];
    /// <summary>Offers that the battle opened, such as those of a new team level.</summary>
    public List<InstantShop> _instantShop = [];
}
