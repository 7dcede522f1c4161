/*
 * Keeps one tower per design id: a full list clears the old towers first, while a single tower
 * replaces the one with its id, or is added.
 */
namespace Tierwatch.Game;

/// <summary>The player's towers, by design id.</summary>
public sealed class TowerManager
{
    private readonly Dictionary<int, Tower> _towerList = [];

    public void Init() => _towerList.Clear();

    public void SetTowerList(List<Tower> towerList)
    {
        Init();
        towerList.ForEach(SetTower);
    }

    public void SetTower(Tower tower) => _towerList[tower._id] = tower;

    public Tower? GetTower(int id) => _towerList.GetValueOrDefault(id);

    public List<Tower> GetTowerList() => [.. _towerList.Values];
}
