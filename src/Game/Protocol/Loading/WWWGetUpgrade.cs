/*
 * Stores each replied upgrade under its _designId, so a known id is overwritten and an absent one
 * stays, then calls UpdateUpgradeContentsFunction once, after the last entry is in.
 */
namespace Tierwatch.Game;

/// <summary>Loads the account upgrades.</summary>
public sealed class WWWGetUpgrade : WWWData<GetUpgradeReq, GetUpgradeAck>
{
    protected override void Apply(GetUpgradeAck ack)
    {
        ack._data.ForEach(upgrade => Global.Instance._upgrades[upgrade._designId] = upgrade);
        Global.Instance.UpdateUpgradeContentsFunction();
    }
}

public sealed class GetUpgradeReq : ReqParam;

public sealed class GetUpgradeAck : AckParam
{
    public List<UpgradeData> _data = [];
}
