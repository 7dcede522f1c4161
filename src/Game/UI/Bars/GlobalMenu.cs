/*
 * Shares one lobby menu through Instance, which finds the existing component or builds it on an
 * inactive node; Init then activates and wires it. Badges and currencies are refreshed through
 * UpdateUI, and IsNew passes the refresh on to the AttachTopUI on the same node. Until Init has
 * run, IsNew and CheckEscapeMenu do nothing, so other code may call them early.
 */
namespace Tierwatch.Game;

/// <summary>The lobby's bars: a button for each main view with its badge, and the currencies.</summary>
public sealed class GlobalMenu : Component
{
    private const string DevelopTest = "DevelopTest";

    private List<AutoCurrency> _currency = [];
    private Node _shopNew = null!;
    private Node _manageNew = null!;
    private Node _playNew = null!;
    private Node _optionNew = null!;
    private bool _init;

    public static GlobalMenu Instance => Host.Current.Existing<GlobalMenu>() ?? Build();

    public void Init()
    {
        Node.Active = true;
        SceneDirector.BuildButtonMessage(Node, Message);
        _shopNew = Badge("Shop");
        _manageNew = Badge("Manage");
        _playNew = Badge("Play");
        _optionNew = Badge("Option");
        // Gathered before InitSceneTopUI adds the top bar under this node, so the list leaves out
        // the currency widgets that the bar creates and tracks itself.
        _currency = Node.AllInTree<AutoCurrency>();
        Node[DevelopTest].Active = Host.IsDeveloper;
        Node.Need<AttachTopUI>().InitSceneTopUI();
        MarkView("Play");
        // Set before UpdateUI, because IsNew returns at once while it is false and the first
        // badges would not be drawn.
        _init = true;
        UpdateUI();
    }

    public void UpdateUI()
    {
        IsNew();
        UpdateCurrency();
    }

    public void IsNew()
    {
        if (!_init)
        {
            return;
        }

        _shopNew.Active = IsNewShop();
        _manageNew.Active = IsNewManage();
        _playNew.Active = IsNewPlay();
        _optionNew.Active = IsNewOption();

        var topBar = Node.Need<AttachTopUI>();
        topBar.UpdateNew();
        topBar.UpdateTeamLevel();
    }

    public void UpdateCurrency()
    {
        _currency.ForEach(widget => widget.UpdateCurrency());
    }

    /// <summary>Raises the button of the view in focus.</summary>
    public void MarkView(string viewName)
    {
        foreach (var button in Node["Menu"].Children)
        {
            button.SetOn(button.Name == viewName);
        }
    }

    /// <summary>Offers the back key to the top bar's menu list, and tells whether it was open.</summary>
    public bool CheckEscapeMenu() => _init && Node.Need<AttachTopUI>().CheckEscapeMenu();

    public void Message(Button btn)
    {
        // A view button is named after its enum member. The range check drops None and Max, which
        // parse as well but only bound the real views.
        if (Enum.TryParse(btn.Node.Name, out MainView.View view) && view is > MainView.View.None and < MainView.View.Max)
        {
            MainScene.MainViewFocus(view);
        }

        if (btn.Node.Name == DevelopTest)
        {
            PopupManager.Instance.Show<PopupDevelopTest>()?.InitPopup();
        }
    }

    private static bool IsNewShop() => false;

    private static bool IsNewManage() => false;

    private static bool IsNewPlay() => PlayInfoManager.Instance.IsScoreRewardNew();

    /// <summary>
    /// The badge stays lit until the ChangeName flag has been saved.
    /// </summary>
    private static bool IsNewOption() => !Global.Instance._gameData.IsClientSave(ClientSave.eType.ChangeName);

    private static GlobalMenu Build()
    {
        var node = Screens.Root.AddChild(ResManager.GetObject("Prefab/", "Prefab_GlobalMenu")!, "Globalmenu");
        node.Active = false;
        return Host.Current.AddSingle<GlobalMenu>(node);
    }

    private Node Badge(string view) => Node["Menu"][view]["New"];
}
