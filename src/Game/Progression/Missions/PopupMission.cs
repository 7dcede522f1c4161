namespace Tierwatch.Game;

/// <summary>One mission in a window of its own, for a screen that has no event popup to show it in.</summary>
public sealed class PopupMission : PopupBase
{
    private MissionView _view = null!;

    public void InitPopup(int missionId)
    {
        _view = Node.Need<MissionView>("Mission");
        _view.InitMissionView(missionId, null);
    }

    /// <summary>Redraws the rows; the mission replies call it while the popup is open.</summary>
    public void UpdateView() => _view.UpdateMissionProgress();

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }
}
