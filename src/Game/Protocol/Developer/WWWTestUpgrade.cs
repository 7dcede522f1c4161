/*
 * Brings the local upgrades in line with the cheat: the request decides whether all are dropped,
 * and otherwise the reply gives the new levels.
 */
namespace Tierwatch.Game;

/// <summary>A developer's cheat: sets the levels of account upgrades.</summary>
public sealed class WWWTestUpgrade : WWWData<TestUpgradeReq, TestUpgradeAck>
{
    protected override void Apply(TestUpgradeAck ack)
    {
        DeveloperReplies.ClosePanels();
        var owned = Global.Instance._upgrades;
        // A lone entry at level 0 does not land here: it takes the other branch, which touches
        // just the upgrades the reply names. Two entries whose first is at level 0 clear
        // everything, whatever the second holds.
        if (Request._data.Count == 0 || (Request._data.Count >= 2 && Request._data[0]._level <= 0))
        {
            owned.Clear();
        }
        else
        {
            foreach (UpgradeData upgrade in ack._data)
            {
                // Removing first means an upgrade at level 0 or below leaves no entry behind.
                owned.Remove(upgrade._designId);
                if (upgrade._level > 0)
                {
                    owned[upgrade._designId] = upgrade;
                }
            }
        }

        Global.Instance.UpdateUpgradeContentsFunction();
    }
}

public sealed class TestUpgradeReq : ReqParam
{
    /// <summary>The level of each upgrade named; empty drops every upgrade.</summary>
    public List<UpgradeData> _data = [];
}

public sealed class TestUpgradeAck : AckParam
{
    public List<UpgradeData> _data = [];
}
