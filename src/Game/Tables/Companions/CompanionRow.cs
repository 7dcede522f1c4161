namespace Tierwatch.Game;

/// <summary>What pets and towers share. Price lists go by the current level, so entry 0 is the price of buying.</summary>
public abstract class CompanionRow(RowReader row) : IdRow(row, "Id")
{
    public readonly int _grade = row.Ref<DesignGrade>("Grade", required: true);
    public readonly int _name = row.TextRef("Name");
    public readonly int _description = row.TextRef("Description");
    public readonly int _actorId = row.Ref<DesignActor>("ActorId", required: true);
    public readonly List<int> _needGold = PerLevel<int>(row, "NeedGold");
    public readonly int _needUpgradeItem = row.Ref<DesignItem>("NeedUpgradeItem", required: true);
    public readonly List<int> _needUpgradeCount = row.List<int>("NeedUpgradeCount");

    public int GetMaxLevel() => _needUpgradeCount.Count;

    protected static List<T> PerLevel<T>(RowReader row, string name)
        where T : IConvertible => row.List<T>(name, alongside: "NeedUpgradeCount");
}
