/*
 * Hosts three tab views on the nodes CharacterRoot, PetRoot and TowerRoot and shows the one that
 * _curTab names. A tab change comes in as a name through SelectTab, which stores it and lets
 * UpdateTab switch the nodes and redraw the shown view. Server replies go the other way, through
 * Ack to the tab views. Init has to run first, as it fills the view table.
 */
namespace Tierwatch.Game;

/// <summary>The Manage view: heroes, pets and towers behind a row of tabs.</summary>
public sealed class MainViewManage : MainViewBase
{
    private readonly Dictionary<Tab, ManageViewBase> _manageViewList = [];
    private RadioGroup _selectTab = null!;

    public Tab _curTab = Tab.Character;

    public enum Tab
    {
        Character,
        Pet,
        Tower,
        Max,
    }

    public override void Init(Vector2 viewSize)
    {
        base.Init(viewSize);
        FillHeight(viewSize, [.. new[] { "CharacterRoot", "PetRoot", "TowerRoot" }.Select(root =>
            (Node[root].Need<ScrollView>("List/ScrollView"), (Widget?)Node[root].Need<Sprite>("Well")))]);
        SceneDirector.BuildButtonMessage(Node, Message);
        _selectTab = Node.Need<RadioGroup>("Tab");
        // The view table is still empty here, so a SelectTab raised by this call could only set
        // _curTab; the UpdateTab at the end of Init does the drawing.
        _selectTab.Init(0, SelectTab);
        _manageViewList[Tab.Character] = Node["CharacterRoot"].GetOrAdd<ManageViewCharacter>();
        _manageViewList[Tab.Pet] = Node["PetRoot"].GetOrAdd<ManageViewPet>();
        _manageViewList[Tab.Tower] = Node["TowerRoot"].GetOrAdd<ManageViewTower>();
        foreach (var view in _manageViewList.Values)
        {
            view.Init();
        }

        UpdateTab();
    }

    public override void UpdateView() => UpdateTab();

    /// <summary>Leaving the view ends any placing of a pet or tower and its effects.</summary>
    public override void ExitView()
    {
        View<ManageViewTower>(Tab.Tower)?.SetChangeSlot(null);
        View<ManageViewPet>(Tab.Pet)?.SetChangeSlot(null);
        foreach (var view in _manageViewList.Values)
        {
            view.RemoveEffect();
        }
    }

    public void Ack(ManageViewBase.AckState ackState)
    {
        // Hidden tabs get the reply too, and a tab not yet registered is skipped.
        foreach (var tab in (Tab[])[Tab.Character, Tab.Pet, Tab.Tower])
        {
            _manageViewList.GetValueOrDefault(tab)?.Ack(ackState);
        }
    }

    public void SetTab(Tab tab) => _selectTab.ManualSelect(tab.ToString());

    public void SelectTab(string select)
    {
        _curTab = Util.FindEnumValue<Tab>(select);
        UpdateTab();
    }

    /// <summary>
    /// A hidden tab is not redrawn, only cleared of its effect; it catches up through UpdateView
    /// when it is next chosen.
    /// </summary>
    public void UpdateTab()
    {
        foreach (var (tab, view) in _manageViewList)
        {
            view.Node.Active = tab == _curTab;
            if (tab == _curTab)
            {
                view.UpdateView();
            }
            else
            {
                view.RemoveEffect();
            }
        }
    }

    public T? View<T>(Tab tab)
        where T : ManageViewBase => _manageViewList.GetValueOrDefault(tab) as T;

    public void Message(Button btn)
    {
        // The tabs answer through their radio group and each list through its own cards; the view has no button of its own.
    }
}
