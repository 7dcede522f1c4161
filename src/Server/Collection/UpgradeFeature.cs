namespace Tierwatch.Server;

/// <summary>Raising the account's upgrades.</summary>
public sealed class UpgradeFeature(Realm realm) : Feature(realm)
{
    /// <summary>
    /// Raises an upgrade by one level. The request names the level that it is at, which must be the stored one; the
    /// row must be open at the team level, below its highest level, and the team level at least the level reached.
    /// The next level's items are paid, with the event discount for a request that carries groups.
    /// </summary>
    public UpUpgradeAck UpUpgrade(CommandContext c, UpUpgradeReq req)
    {
        DesignUpgrade.Data design = c.Need(c.Table<DesignUpgrade>().GetData(req._data._designId));
        List<UpgradeData> owned = c.Get<Upgrades>().Owned;
        UpgradeData? held = owned.Find(upgrade => upgrade._designId == design._id);
        int level = held?._level ?? 0;
        int teamLevel = c.TeamLevel;
        c.Require(req._data._level == level && teamLevel >= design._needTeamLevel && level < design.MaxLevel() && teamLevel >= level + 1);
        if (UpgradePrice.Next(design, level, c.Table<DesignUpgradeLevel>()) is { } next)
        {
            c.Pay(UpgradePrice.Cost(design, next,
                (full, subject) => c.BuffBonus(req, EventBuff.type.upgrade_levelUp_price_down, full._count, subject)));
        }

        if (held is null)
        {
            held = new UpgradeData { _idx = design._id, _designId = design._id };
            owned.Add(held);
        }

        held._level = level + 1;
        return new() { _data = [new UpgradeData { _idx = held._idx, _designId = held._designId, _level = held._level }] };
    }
}
