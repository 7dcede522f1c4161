namespace Tierwatch.Game;

/// <summary>The base of the event views: the event's picture, read mark and title, and the cycle of refreshes.</summary>
public abstract class EventView : Component
{
    public int _id;
    public EventTab? _eventTab;

    /// <summary>The view of each kind of event, with its default template; a kind without one gets no tab.</summary>
    private static readonly Dictionary<EventList.eventType, Kind> s_views = new()
    {
        [EventList.eventType.banner] = new("Prefab_Banner", (popup, name) => popup.AddView<EventViewBanner>(name)),
        [EventList.eventType.login] = new("Prefab_LoginEvent", (popup, name) => popup.AddView<EventViewLogin>(name)),
        [EventList.eventType.teamLevel] = new("Prefab_LevelUpAchieve", (popup, name) => popup.AddView<EventViewTeamLevel>(name)),
        [EventList.eventType.access] = new("Prefab_TimeEvent", (popup, name) => popup.AddView<EventViewAccess>(name)),
        [EventList.eventType.accessKeep] = new("Prefab_OnTimeEvent", (popup, name) => popup.AddView<EventViewAccess>(name)),
        [EventList.eventType.randomBox] = new("Prefab_RandomBoxEvent", (popup, name) => popup.AddView<EventViewRandomBox>(name)),
    };

    public static bool HasView(EventList item) => ViewOf(item) is not null;

    public static Kind? ViewOf(EventList item) => s_views.GetValueOrDefault((EventList.eventType)item._eventType);

    public virtual void GetData()
    {
    }

    public virtual void InitView(int id, EventTab? tab)
    {
        (_id, _eventTab) = (id, tab);
        GetData();
        if (Global.Instance._eventManager.GetEvent(id) is not { } item)
        {
            PopupEvent.EndEvent();
            return;
        }

        if (Node.Find("Texture") is { } texture)
        {
            bool hasPicture = item._imgUrl != "";
            texture.Active = hasPicture;
            Node.Find("Background")?.Active = !hasPicture;
            if (hasPicture)
            {
                DownLoadTexture.Instance.Show(item._imgUrl, texture.Need<TextureView>());
            }
        }

        item.SetRead();
        Node.Find<Label>("Label_Name")?.Text = TableManager.String(item._name);
    }

    public virtual void UpdateView()
    {
        GetData();
        _eventTab?.UpdateNew();
        UpdateRemainTimeLabel();
    }

    public virtual void UpdateRemainTimeLabel()
    {
    }

    /// <summary>The running event of the view's kind, or none after telling the popup that it ended.</summary>
    protected T? Find<T>()
        where T : EventList
    {
        if (Global.Instance._eventManager.GetEvent(_id) is T found)
        {
            return found;
        }

        PopupEvent.EndEvent();
        return null;
    }

    /// <summary>Gives a card's buttons the item information, or takes it back for the claim.</summary>
    protected static void TouchShowsInfo(Node cardParent, bool showsInfo, Action<Button> claim)
    {
        if (cardParent.FirstInTree<ItemCard>() is { } card)
        {
            if (showsInfo)
            {
                card.InitBaseTouch();
            }
            else
            {
                SceneDirector.BuildButtonMessage(card.Node, claim);
            }
        }
    }

    public sealed record Kind(string Template, Func<PopupEvent, string, EventView> Create);
}
