namespace Tierwatch.Game;

/// <summary>Builds the top bar of a popup (title and close) or of the lobby (name and level), with mail and a menu.</summary>
public sealed class AttachTopUI : Component
{
    private const string AchievementEntry = "Achievment";

    /// <summary>The text id of the popup's title.</summary>
    public int _title;

    /// <summary>
    /// For a popup with a "Close" of its own, whose handler the bar's would bypass: the popup's own takes the bar's
    /// place, and the bar's goes.
    /// </summary>
    public bool _hideClose;

    /// <summary>For a screen that shows the currencies itself.</summary>
    public bool _hideCurrency;

    /// <summary>The bar's currency widgets by item id, one for each.</summary>
    private Dictionary<int, AutoCurrency> _currency = [];
    private Node _topUI = null!;
    private Node _menuList = null!;
    private Node _mailNew = null!;
    private Node _menuNew = null!;
    private Node _newAchievement = null!;

    /// <summary>The sparkle of cash coming in, which the bar keeps ready; nothing plays it yet.</summary>
    private Node? _fxGetCash;
    private Node? _createName;
    private Label? _name;
    private Label? _lv;
    private Slider? _exp;

    public Node? FxGetCash => _fxGetCash;

    public AutoCurrency? Currency(int itemId) => _currency.GetValueOrDefault(itemId);

    public void InitPopupTopUI(Type popupType, int depth)
    {
        if (SceneDirector.GetLetterBox()?.IsVertical() == true)
        {
            InitUnfitted();
        }
        else
        {
            Init();
        }

        ShowForm(isScene: false, depth);
        _topUI.Need<Label>("Title").Text = TableManager.String(_title);
    }

    public void InitSceneTopUI()
    {
        Init();
        ShowForm(isScene: true, Node.Enclosing<Panel>()?.Depth ?? 0);
        var user = _topUI["UserInfoGroup"];
        _createName = user.Find("CreateName");
        _name = user.Need<Label>("Name");
        _lv = user["UserLevel"].Need<Label>("Level");
        _exp = user["LV"].Need<Slider>("Graph");
        UpdateTeamLevel();
    }

    public void UpdateTeamLevel()
    {
        var user = Global.Instance._User;
        var isNamed = !string.IsNullOrEmpty(user._name);
        _createName?.Active = !isNamed;
        _name?.Node.Active = isNamed;
        _name?.Text = user._name;
        _lv?.Text = $"{user.GetTeamLevel()._teamLevel}";
        _exp?.Value = user.GetTeamLevel().IsMaxLevel() ? 1 : user.GetReqExpPercent();
    }

    public void UpdateCurrency()
    {
        HideRepeatedCurrencies();
        foreach (var widget in _currency.Values)
        {
            widget.UpdateCurrency();
        }
    }

    public void UpdateNew()
    {
        UpdateNewMail();
        UpdateMenuNew();
    }

    public void UpdateNewMail() => _mailNew.Active = StorageManager.Instance.isNewAll();

    public bool UpdateAchievementNew() => _newAchievement.Active = Global.Instance.IsAchievementNew();

    public void UpdateMenuNew() => _menuNew.Active = UpdateAchievementNew();

    /// <summary>Offers the back key to the menu list, and tells whether it was open.</summary>
    public bool CheckEscapeMenu()
    {
        if (!_menuList.ActiveInTree)
        {
            return false;
        }

        ShowMenuList(false);
        return true;
    }

    public void ShowMenuList(bool isShow)
    {
        _menuList.Active = true;
        var clip = isShow ? "Ani_TopUIMenu_Open" : "Ani_TopUIMenu_Close";
        AnimationSequence.Add(_menuList).PlaySequence(clip, isShow ? EndMenuOpen : EndMenuEnd);
    }

    public void EndMenuOpen(Node obj) { }

    public void EndMenuEnd(Node obj) => obj.Active = false;

    public void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                MainScene.InvokeUpdateInventory();
                MainScene.MainNextNotice();
                PopupManager.Instance.Close(Node);
                break;
            case "Mail":
                var command = WebConnector.Instance.Add<WWWGetStorage>();
                command._callBack = WWWGetStorageResult;
                command.BtnLock(btn);
                command.Req(Storage.eType.NormalStorage);
                break;
            case "Menu":
                ShowMenuList(!_menuList.ActiveInTree);
                break;
            case "MenuClose":
                ShowMenuList(false);
                break;
            case AchievementEntry:
                OpenAchievements();
                break;
        }
    }

    /// <summary>The mailbox has come: it opens.</summary>
    public void WWWGetStorageResult(WWWData www)
    {
        if (www.Applied)
        {
            PopupManager.Instance.Show<PopupMail>()?.InitPopup();
        }
    }

    private void OpenAchievements()
    {
        Global.Instance.SetAchievementNew(false);
        UpdateNew();
        Host.Current.Existing<GlobalMenu>()?.IsNew();
        ShowMenuList(false);
        PopupManager.Instance.Show<PopupAchievement>()?.InitPopup();
    }

    private void Init()
    {
        _topUI = Node.AddChild(ResManager.GetObject("Prefab/", "Prefab_TopUI")!);
        SceneDirector.BuildButtonMessage(_topUI, Message);
        _menuList = _topUI["MenuList"];
        _topUI["Currencies"].Active = !_hideCurrency;
        _currency = [];
        foreach (var widget in _topUI.AllInTree<AutoCurrency>())
        {
            _currency[widget._designId] = widget;
        }

        _mailNew = _topUI["Mail/New"];
        _menuNew = _topUI["Menu/New"];
        _newAchievement = _menuList[AchievementEntry]["New"];
        _fxGetCash = _topUI.Find("Fx_GetCash");
        UpdateNew();
    }

    // A popup stays inside the design area between the bars of a tall screen, so its bar must not move out to the edge.
    private void InitUnfitted()
    {
        ResolutionPosition._lock = true;
        try
        {
            Init();
        }
        finally
        {
            ResolutionPosition._lock = false;
        }

        foreach (var fitting in _topUI.AllInTree<ResolutionPosition>())
        {
            fitting._ignore = true;
        }
    }

    // The popup fills in its own currencies after it has opened, so the bar looks at them on its first frame.
    protected override void OnFirstFrame() => HideRepeatedCurrencies();

    private void ShowForm(bool isScene, int depth)
    {
        _topUI.Need<Panel>().Depth += depth;
        _topUI["TitleGroup"].Active = !isScene;
        _topUI["UserInfoGroup"].Active = isScene;
        var close = _topUI["Close"];
        if (isScene)
        {
            close.Active = false;
        }
        else if (_hideClose && OwnClose() is { } own)
        {
            own.SetParent(close.Parent!);
            (own.Index, own.Position) = (close.Index, close.Position);
            own.Scale = close.Scale * (close.Need<Widget>().Size.Y / own.Need<Widget>().Size.Y);
            close.Destroy();
        }
    }

    private Node? OwnClose() =>
        Node.AllInTree<Button>().Select(button => button.Node).FirstOrDefault(node => node.Name == "Close" && !IsBelow(node, _topUI));

    /// <summary>A currency that the screen shows itself is left out of the bar.</summary>
    private void HideRepeatedCurrencies()
    {
        if (_topUI.IsAlive())
        {
            var shown = Node.AllInTree<AutoCurrency>().Where(widget => !IsBelow(widget.Node, _topUI)).Select(widget => widget._designId).ToHashSet();
            foreach (var (itemId, widget) in _currency)
            {
                widget.Node.Active = !shown.Contains(itemId);
            }
        }
    }

    private static bool IsBelow(Node node, Node ancestor)
    {
        for (var parent = node.Parent; parent != null; parent = parent.Parent)
        {
            if (parent == ancestor)
            {
                return true;
            }
        }

        return false;
    }
}
