namespace Tierwatch.Game;

// The account upgrades, their effects and their "new" marks.
public sealed partial class Global
{
    public readonly Dictionary<int, UpgradeData> _upgrades = [];

    private const int EveryUpgradeTab = 4;

    private readonly List<ContentsFunctionData> _upgradesContentsFunction = [];
    private List<int>? _upgradeNews;

    private List<int> SeenUpgrades => _upgradeNews ??= Util.ParseInts(Option.GetOption(Option.OptionType.UpgradeNew, ""), BadPiece.IsSkipped);

    /// <summary>Whether the player has already looked at an upgrade.</summary>
    public bool isUpgradeNew(int designId) => SeenUpgrades.Contains(designId);

    /// <summary>Whether a tab holds an upgrade that is unlocked, not owned and not looked at: tab 0 is the
    /// first kind, and <see cref="EveryUpgradeTab"/> every kind.</summary>
    public bool isUpgradeNews(int tab)
    {
        int teamLevel = _User.GetTeamLevel()._teamLevel;
        return TableManager.Get<DesignUpgrade>()._data.Any(upgrade =>
            (tab == EveryUpgradeTab || (int)upgrade._type == tab + 1)
            && upgrade._needTeamLevel <= teamLevel
            && !_upgrades.ContainsKey(upgrade._id)
            && !isUpgradeNew(upgrade._id));
    }

    /// <summary>The same for the tab of a kind of upgrade; <see cref="DesignUpgrade.Data.Type.Max"/> names every kind.</summary>
    public bool isUpgradeNews(DesignUpgrade.Data.Type type) =>
        isUpgradeNews(type == DesignUpgrade.Data.Type.Max ? EveryUpgradeTab : (int)type - 1);

    public void addUpgradeNew(int designId)
    {
        if (!isUpgradeNew(designId))
        {
            SeenUpgrades.Add(designId);
            StoreSeenUpgrades();
        }
    }

    public void delUpgradeNew(int designId)
    {
        if (SeenUpgrades.Remove(designId))
        {
            StoreSeenUpgrades();
        }
    }

    public void UpdateUpgradeContentsFunction()
    {
        _upgradesContentsFunction.Clear();
        foreach (UpgradeData upgrade in _upgrades.Values)
        {
            if (TableManager.Get<DesignUpgrade>().GetData(upgrade._designId) is { } design)
            {
                _upgradesContentsFunction.Add(upgrade.Effect(design));
            }
        }
    }

    public List<ContentsFunctionData> GetContentsFunctionList() => [.. _upgradesContentsFunction];

    private void StoreSeenUpgrades() => Option.SetOption(Option.OptionType.UpgradeNew, string.Join(',', SeenUpgrades));
}
