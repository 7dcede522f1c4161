/*
 * Shows one banner and turns a press on its button into the action of its first link. InitView
 * shows the button only when there is a link and sends presses to Message, which reads the link's
 * type as a number and opens a popup, a shop popup, a shop category or a web notice.
 * UpdateRemainTimeLabel swaps the popup's countdown label for the banner label and writes a fixed
 * period there. All of this needs the _data that GetData finds; without it these methods return
 * early.
 */
namespace Tierwatch.Game;

/// <summary>A banner event: a picture, its period, and a button that follows the banner's first link.</summary>
public sealed class EventViewBanner : EventView
{
    public EventBanner? _eventList;
    public EventBanner.Data? _data;

    public override void GetData()
    {
        _eventList = Find<EventBanner>();
        _data = _eventList?.GetEventData() as EventBanner.Data;
    }

    public override void InitView(int id, EventTab? tab)
    {
        base.InitView(id, tab);
        if (_data is null)
        {
            return;
        }

        var move = Node["Button_Move"];
        move.Active = _data._buttonList.Count > 0;
        if (move.Active)
        {
            move.SetText("Label", TableManager.String(_data._buttonList[0]._buttonLangId));
        }

        SceneDirector.BuildButtonMessage(Node, Message);
    }

    public override void UpdateRemainTimeLabel()
    {
        if (_eventList is null || _data is null)
        {
            return;
        }

        PopupEvent._timeLabel?.Active = false;
        if (PopupEvent._bannerTimeLabel is { } label)
        {
            label.Active = true;
            // A countdown still attached to this label would compete with the fixed text, so it is
            // taken off before the text is written.
            UpdateTimeLabel.Remove(label);
            string period = TableManager.Get<DesignStandardTime>()
                .GetStandardTime(Option.GetLanguage(), _data._bannerStartTime, _eventList._eventEndTime, true);
            label.Need<Label>().Text = Util.Format("{0} {1}", TableManager.String(TextId.EventPeriod), period);
        }
    }

    public void Message(Button btn)
    {
        if (_data?._buttonList.FirstOrDefault() is not { } link || !int.TryParse(link._linkType, out int type))
        {
            return;
        }

        // The type arrives as text holding a number. A number with no case, or a value that fails
        // its case's when test, matches nothing and the press has no effect.
        switch ((EventBanner.Data.linkType)type)
        {
            case EventBanner.Data.linkType.open_popup:
                OpenPopup(link);
                break;
            case EventBanner.Data.linkType.open_shopPopup when int.TryParse(link._linkValue, out int buttonId)
                && TableManager.Get<DesignShopPopupButton>().GetData(buttonId) is { } row:
                PopupManager.Instance.Show<PopupShopPopup>()?.InitPopup(row);
                break;
            case EventBanner.Data.linkType.open_shopCategory when int.TryParse(link._linkValue, out int group):
                MainScene.MainViewFocus(MainView.View.Shop);
                (MainScene.MainViewBase(MainView.View.Shop) as MainViewShop)?.InvokeTab(group);
                break;
            case EventBanner.Data.linkType.open_webnotice:
                WebNotice.Show(link._linkValue);
                break;
        }
    }

    /// <summary>Opens the popup named "Popup" and the link's value, if it is one that a link may open.</summary>
    private static void OpenPopup(EventBanner.Data.buttonData link)
    {
        if (!PopupLinks.TryGet("Popup" + link._linkValue, out var type, out var init))
        {
            Log.Normal(Util.Format("null == popupType, bttunData._linktype : {0}, bttunData._linkValue : {1}", link._linkType, link._linkValue));
            return;
        }

        if (PopupManager.Instance.Show(type, PopupManager.PopupAnimation.Open, true) is { } shown)
        {
            // init goes through Delay on the shown popup, so it is skipped when Show returns null,
            // and code placed after this must not count on it having run.
            shown.Delay(0, () => init(shown));
        }
    }
}
