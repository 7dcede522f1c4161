/*
 * Sets up one tab of the event popup and keeps its new mark current. Init must run first: it
 * stores the popup, kind and id, finds the mark's node, fills in label and icon, and ties the
 * button to SelectTab, which passes the tab on to the popup. What _id refers to depends on _type,
 * so label, icon and mark are each looked up by kind.
 */
namespace Tierwatch.Game;

/// <summary>One tab of the event popup, with its label, icon and "new" mark.</summary>
public sealed class EventTab : Component
{
    public const string IconFolder = "Popup/Atlas/";

    public PopupEvent _popupEvent = null!;
    public Type _type;
    public int _id;
    public Node _new = null!;

    public enum Type
    {
        Event,
        Mission,
        SpecialMission,
        GoldEvent,
    }

    public void Init(PopupEvent popupEvent, Type type, int id)
    {
        (_popupEvent, _type, _id) = (popupEvent, type, id);
        _new = Node["New"];
        EventList? item = null;
        // The event may have ended since the popup listed it. Returning here is what lets the
        // label lookup below use item without a null check; the tab is then left without label,
        // icon or button action.
        if (type == Type.Event && (item = Global.Instance._eventManager.GetEvent(id)) is null)
        {
            PopupEvent.EndEvent();
            return;
        }

        int label = type switch
        {
            Type.Event => item!._tabName,
            Type.Mission => MissionListManager.Instance.GetMission(id)?.GetDesignMission()?._buttonName ?? 0,
            Type.GoldEvent => TableManager.Get<DesignGoldEvent>().GetData(id)?._buttonName ?? 0,
            _ => 0,
        };
        // A special mission tab keeps the text its node already has.
        if (type != Type.SpecialMission)
        {
            Node.SetText("On/Name", TableManager.String(label));
            Node.SetText("Off/Name", TableManager.String(label));
        }

        SetIcon(GetSpriteName());
        SceneDirector.BuildButtonMessage(Node, SelectTab);
    }

    public void SetIcon(string sprite)
    {
        // The selected and unselected looks are separate nodes, so both need the picture.
        foreach (var side in new[] { "On/Icon", "Off/Icon" })
        {
            var icon = Node.Need<Sprite>(side);
            icon.Atlas = ResManager.GetAtlas(IconFolder, "Prefab_PopupUI_Common2");
            icon.Image = sprite;
        }
    }

    public void SelectTab(Button btn) => _popupEvent.SelectTab(this);

    public void UpdateNew()
    {
        // A special mission tab, or an event that is no longer running, matches no case and keeps
        // its mark as it was.
        switch (_type)
        {
            case Type.GoldEvent:
                _new.Active = false;
                break;
            case Type.Mission:
                _new.Active = MissionListManager.Instance.CheckMissionRewardOpen(_id);
                break;
            case Type.Event when Global.Instance._eventManager.GetEvent(_id) is { } item:
                _new.Active = item.CheckNew();
                break;
        }
    }

    /// <summary>
    /// The numbers are those of EventList.eventType. A kind without a picture, or an event no
    /// longer found, gives an empty name.
    /// </summary>
    public string GetSpriteName() => _type switch
    {
        Type.Mission => "event_mission",
        Type.GoldEvent => "event_randombox",
        Type.Event => (Global.Instance._eventManager.GetEvent(_id)?._eventType ?? 0) switch
        {
            1 => "event_banner",
            2 => "event_connectday",
            3 => "event_levelup",
            4 => "event_connet",
            5 => "event_connecttime",
            6 => "event_randombox",
            _ => "",
        },
        _ => "",
    };
}
