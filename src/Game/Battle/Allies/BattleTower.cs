/*
 * Builds a tower's figure and skill card, then casts the skill by itself in each frame of play
 * that finds the card cooled down. The card holds the cool-down, so there is no timer here.
 * BattleData.PlaceAllies calls Init, which has to run before the first cast.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>A tower on its floor: it casts its skill whenever the cool-down has run out.</summary>
public sealed class BattleTower : Component
{
    // Behind the monsters, which walk past it.
    private const int SortOffset = 3;

    private int _floor;
    private BattleData _battleData = null!;
    private Tower _tower = null!;
    private DesignTower.Data _designTower = null!;
    private DesignSkill.Data? _designSkill;
    private Node _towerObj = null!;
    private Figure _figure = null!;
    /// <summary>
    /// Null before Init and for a tower whose skill id has no data; such a tower never casts.
    /// </summary>
    private SkillCard? _skillCard;

    public int GetFloor() => _floor;

    public void Init(BattleData battleData, Tower tower, float floorScale)
    {
        _floor = int.Parse(Node.Name, CultureInfo.InvariantCulture);
        _battleData = battleData;
        _tower = tower;
        _designTower = tower.GetDesignTower();
        _designSkill = TableManager.Get<DesignSkill>().GetData(_designTower._skillId);
        _towerObj = BattleAssets.AddPrefab("Prefab_BattleTower", Node);
        _towerObj.Name = _designTower._id.ToString(CultureInfo.InvariantCulture);
        BuildModel(tower.GetDesignActor()._spineData, floorScale);

        var icons = _towerObj["UI"].Need<Grid>("SkillIcon");
        // The grid is emptied first, so that the new card is the only icon when Arrange lays it
        // out.
        icons.Node.DestroyChildren();
        _skillCard = _designSkill is null ? null : SkillCard.Add(icons.Node, _designSkill);
        icons.Arrange();
    }

    protected override void OnUpdate()
    {
        // The card is tested first: if it exists, Init has run, and _battleData and _designSkill
        // are set as well.
        if (_skillCard is not null && _battleData._isPlay && !_skillCard.IsCoolTime())
        {
            SkillUse();
        }
    }

    private void BuildModel(SpineData look, float floorScale)
    {
        var position = _towerObj["Position"];
        position.Scale = new Vector2(look._scale * floorScale);
        _figure = ResManager.GetObject_Inst(look._folder, look._data, position).FirstInTree<Figure>()!;
        _figure.SortAbove(_battleData.GetRenderTarget(), SortOffset);
        // The attack is played once, so idle has to be started again by hand when it completes.
        _figure.Completed += animation =>
        {
            if (animation == "attack")
            {
                _figure.Play("idle", loop: true);
            }
        };
    }

    private void SkillUse()
    {
        // Starts the cool-down at the cast, not at the end of the animation, which casting does
        // not wait for.
        _skillCard!.SetCoolTime(_designSkill!._coolDown);
        _figure.Play("attack", loop: false);
        _battleData._skillAction.UseSkill(_designSkill, Node, _tower._level);
    }
}
