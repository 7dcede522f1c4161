namespace Tierwatch.Game;

/// <summary>The lobby's five views side by side, of which one is in focus; the menu's buttons and sideways swipes move between them.</summary>
public sealed class MainView : Component
{
    private const float DesignWidth = Screen.DesignWidth;
    private const float DesignHeight = Screen.DesignHeight;

    private static readonly (View View, string Template, Func<Node, MainViewBase> Attach)[] s_views =
    [
        (View.Shop, "Prefab_MainView_Shop", node => node.GetOrAdd<MainViewShop>()),
        (View.Manage, "Prefab_MainView_Manage", node => node.GetOrAdd<MainViewManage>()),
        (View.Play, "Prefab_MainView_Play", node => node.GetOrAdd<MainViewPlay>()),
        (View.Ranking, "Prefab_MainView_Ranking", node => node.GetOrAdd<MainViewRanking>()),
        (View.Option, "Prefab_MainView_Option", node => node.GetOrAdd<MainViewOption>()),
    ];

    public View _curView = View.None;
    public Vector2 _viewSize = new(DesignWidth, DesignHeight);

    private readonly Dictionary<View, MainViewBase> _viewList = [];
    private ScrollView _scrollView = null!;
    private Grid _grid = null!;

    /// <summary>The views, numbered from left to right.</summary>
    public enum View
    {
        None,
        Shop,
        Manage,
        Play,
        Ranking,
        Option,
        Max,
    }

    public void Init()
    {
        _scrollView = Node.Need<ScrollView>("ScrollView");
        _grid = Node.Need<Grid>("ScrollView/Grid");
        CalcViewSize();
        foreach (var (view, template, attach) in s_views)
        {
            var node = ResManager.GetObject_Inst("Main/", template, _grid.Node);
            node.Name = view.ToString();
            var script = attach(node);
            script.Init(_viewSize);
            _viewList[view] = script;
        }

        _grid.Arrange();
        FocusView(View.Play);

        // The lobby opens on Play without sliding there.
        _scrollView.ScrollTo(_viewList[View.Play].Node, instant: true, withinBounds: false);
        SlideTouchInput.Add(Node).SetDelegate(SlideTouch);
    }

    public void FocusView(View view)
    {
        if (view == _curView || FindView(view) is not { } next)
        {
            return;
        }

        FindView(_curView)?.ExitView();
        _curView = view;
        GlobalMenu.Instance.MarkView(view.ToString());
        next.Focus();
    }

    public void UpdateDay()
    {
        foreach (MainViewBase view in _viewList.Values)
        {
            view.UpdateDay();
        }
    }

    public MainViewBase? FindView(View view) => _viewList.GetValueOrDefault(view);

    public bool IsView(View view) => _curView == view;

    /// <summary>One view fills the screen, or the part of it that a letter box leaves.</summary>
    public void CalcViewSize()
    {
        var size = new Vector2(DesignWidth, DesignHeight);
        if (SceneDirector.GetCurScene()?.GetLetterBox() is { } letterBox && letterBox.IsLetterBox())
        {
            size = letterBox.IsHorizontal()
                ? size with { X = letterBox.GetLetterBoxActiveSize() }
                : size with { Y = letterBox.GetLetterBoxActiveSize() };
        }

        _viewSize = size;
        _scrollView.Size = size;
        _grid.Cell = _grid.Cell with { X = size.X };
    }

    /// <summary>A swipe to the left shows the view to the right; the row does not wrap round.</summary>
    public void SlideTouch(Node target, SlideTouchInput.Direction direction)
    {
        if (PopupManager.Instance.CheckOpenPopup() || MsgBox.Instance.CheckOpenPopup())
        {
            return;
        }

        var next = _curView + (direction == SlideTouchInput.Direction.Left ? 1 : -1);
        if (next is not View.None and not View.Max)
        {
            FocusView(next);
        }
    }
}
