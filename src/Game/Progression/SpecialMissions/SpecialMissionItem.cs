/*
 * Shows one special mission as a tab. Init stores the mission and writes its name on both the On
 * and the Off label, so the text stays the same whichever is shown; CheckNew reads the stored
 * mission and therefore needs Init first.
 */
namespace Tierwatch.Game;

/// <summary>The tab of one special mission.</summary>
public sealed class SpecialMissionItem : Component
{
    public DesignSpecialMission.Data _designSpecialMission = null!;

    public void Init(DesignSpecialMission.Data designSpecialMission)
    {
        _designSpecialMission = designSpecialMission;
        string name = TableManager.String(designSpecialMission._buttonName);
        Node.Need<Label>("On/Label").Text = name;
        Node.Need<Label>("Off/Label").Text = name;
    }

    public void TabOn() => Node.SetOn(true);

    public void TabOff() => Node.SetOn(false);

    public void CheckNew()
    {
        if (Global.Instance.IsNewSpecialMissionReward(_designSpecialMission._id))
        {
            NewOn();
        }
        else
        {
            NewOff();
        }
    }

    public void NewOn() => Node["New"].Active = true;

    public void NewOff() => Node["New"].Active = false;
}
