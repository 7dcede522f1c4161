/*
 * Fills in the tower side of the shared popup, where a skill shown as cards takes the place of
 * stats. InitPopup calls ShowFigure, then InitParts, which loads the skill and the tooltip, and
 * then UpdateInfo, which sets _level before ShowNow builds the cards. Send only requests the
 * level; WWWLevelUpTower stores the reply and has the popup redraw.
 */
namespace Tierwatch.Game;

/// <summary>A tower's skill at its level and the next, and the buying or levelling of it.</summary>
public sealed class PopupTowerInfo : PopupCompanionInfo<DesignTower.Data, ManageViewTower>
{
    /// <summary>The Manage view that opened the popup, whose slots a placing goes to.</summary>
    public ManageViewTower _manageViewTower => _view;

    private const float TowerScale = 0.8f;

    private DesignSkill.Data _designSkill = null!;
    private SimpleToolTip _toolTip = null!;

    protected override Companion? Owned => Global.Instance._towerManager.GetTower(_design._id);

    public void SelectSkillCard(Button btn)
    {
        // The single card of an unowned or fully levelled tower is named "After" too. Unowned,
        // _level 0 gives 0 + 1 = 1, the level on that card; at the last level the second test
        // keeps _level instead of stepping past the end.
        int level = btn.Node.Name == "After" && _level < MaxLevel ? _level + 1 : _level;
        _toolTip.Show(btn.Node.WorldPosition, TableManager.GetSkillDesc(_designSkill, Math.Max(1, level)));
    }

    protected override void ShowFigure(Node spine)
    {
        // A tower's actor names a template that holds its figure.
        var look = TableManager.Get<DesignActor>().GetData(_design._actorId)!._spineData;
        if (ResManager.GetObject_Inst(look._folder, look._data, spine) is { } figure)
        {
            figure.Scale = new Vector2(TowerScale);
            TargetRenderQChanger.BuildTargetRenderQ(figure, Node.Need<Label>("Title"));
        }
    }

    protected override void InitParts()
    {
        _designSkill = TableManager.Get<DesignSkill>().GetData(_design._skillId)!;
        _toolTip = SimpleToolTip.Add(Node);
    }

    protected override void ShowNow()
    {
        bool hasNext = IsOwned && _level < MaxLevel;
        var skill = Node["Skill"];
        var notHave = Node["SkillNotHave"];
        skill.Active = hasNext;
        notHave.Active = !hasNext;
        if (hasNext)
        {
            AddSkill(skill["BeforeSkillCardPosition"], "Before", _level);
            AddSkill(skill["AfterSkillCardPosition"], "After", _level + 1);
        }
        else
        {
            Util.RemoveChild(skill["BeforeSkillCardPosition"]);
            AddSkill(notHave["AfterSkillCardPosition"], "After", IsOwned ? _level : 1);
        }

        // AddSkill replaces cards on each redraw, so the handler is attached again once the new
        // ones exist.
        SceneDirector.BuildButtonMessage(skill, SelectSkillCard);
        SceneDirector.BuildButtonMessage(notHave, SelectSkillCard);
    }

    protected override void Use() => _view.SetChangeSlot(_design);

    protected override void Send(Button btn)
    {
        var command = WebConnector.Instance.Add<WWWLevelUpTower>();
        command.Request._id = _design._id;
        command.Req(btn);
    }

    private void AddSkill(Node position, string name, int level)
    {
        Util.RemoveChild(position);
        var card = SkillCard.Add(position, _designSkill);
        // SelectSkillCard reads this name to choose which level to describe.
        card.Node.Name = name;
        card.SetLevel(level);
    }
}
