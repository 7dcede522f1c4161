/*
 * Fills in the pet side of the shared popup: the figure, three stats, the hand-over to the Manage
 * view and the level-up request. Sending changes no level here; WWWLevelUpPet stores the pet from
 * the reply and then calls LevelUpAck, which redraws through ShowNow.
 */
namespace Tierwatch.Game;

/// <summary>A pet's attack, attack delay and speed, and the buying or levelling of it.</summary>
public sealed class PopupPetInfo : PopupCompanionInfo<DesignPet.Data, ManageViewPet>
{
    /// <summary>The Manage view that opened the popup, whose slots a placing goes to.</summary>
    public ManageViewPet _manageViewPet => _view;

    protected override Companion? Owned => Global.Instance._petManager.GetPet(_design._id);

    protected override void ShowFigure(Node spine) => ObjectSpine.Add(spine, _design, Node.Need<Label>("Title"), "victory");

    protected override void ShowNow()
    {
        // An unowned pet has _level 0 and shows its level 1 stats with no next value. Owned at
        // level 3 of 10, it shows levels 3 and 4; at the last level the empty "after" text makes
        // SetValue show a single value.
        int level = Math.Max(1, _level);
        bool hasNext = IsOwned && _level < MaxLevel;
        int next = level + 1;
        SetValue(Node["Stat/Atk"], _design.GetAttackDisplay(level), hasNext ? _design.GetAttackDisplay(next) : "",
            hasNext && _design.GetAttack(level) != _design.GetAttack(next));
        SetValue(Node["Stat/ASpd"], Float(_design.GetAttackDelay(level)), hasNext ? Float(_design.GetAttackDelay(next)) : "",
            hasNext && _design.GetAttackDelay(level) != _design.GetAttackDelay(next));
        SetValue(Node["Stat/MSpd"], Float(_design.GetMoveSpeed(level)), hasNext ? Float(_design.GetMoveSpeed(next)) : "",
            hasNext && _design.GetMoveSpeed(level) != _design.GetMoveSpeed(next));
    }

    protected override void Use() => _view.SetChangeSlot(_design);

    protected override void Send(Button btn)
    {
        var command = WebConnector.Instance.Add<WWWLevelUpPet>();
        command.Request._id = _design._id;
        command.Req(btn);
    }

    private static string Float(float value) => value.ToString("G", Util.Culture);
}
