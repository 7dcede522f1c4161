/*
 * Builds the lobby and gives other code static entry points for redrawing it. InitScene runs
 * first, as the scene wakes: it creates the main view and the menu and then starts the notices.
 * EnterScene follows when the director has finished loading, with the music, the first battle of
 * the tutorial and the request for notices. The Invoke methods go through Current and schedule
 * their redraws with Delay on the lobby.
 */
namespace Tierwatch.Game;

/// <summary>The lobby. Its static members do nothing while another scene is current.</summary>
public sealed partial class MainScene : SceneBase
{
    /// <summary>When the player arrived, on the game clock.</summary>
    public DateTime _enterTime;

    private MainView _mainView = null!;

    /// <summary>
    /// The director stores the previous name when a change starts. This and IsRedrawn therefore
    /// hold during the visit, but once the next change has begun the name is that of the lobby
    /// itself.
    /// </summary>
    public bool IsFirstScene => SceneDirector.GetPrevSceneName() is SceneName.Login or SceneName.Intro;

    /// <summary>The lobby drawn again over itself, as for a new language: the same visit, not an arrival.</summary>
    public bool IsRedrawn => SceneDirector.GetPrevSceneName() == SceneName.Main;

    private static MainScene? Current => SceneDirector.GetCurScene() as MainScene;

    public MainView GetMainView() => _mainView;

    public static void MainViewFocus(MainView.View view) => Current?._mainView.FocusView(view);

    public static MainViewBase? MainViewBase(MainView.View view) => Current?._mainView.FindView(view);

    /// <summary>
    /// False as well when the lobby is not the current scene.
    /// </summary>
    public static bool IsMainViewBase(MainView.View view) => Current is { } main && main._mainView.IsView(view);

    /// <summary>Redraws everything that shows the player's items, currencies or characters.</summary>
    public static void InvokeUpdateInventory() => Current?.Delay(0, UpdateInventory);

    /// <summary>Redraws the "new" marks.</summary>
    public static void InvokeUpdateNew()
    {
        if (Current is { } main)
        {
            main.Delay(0, GlobalMenu.Instance.UpdateUI);
            main.Delay(0, () => (MainViewBase(MainView.View.Play) as MainViewPlay)?.UpdateNew());
            PopupManager.Instance.PopupInvoke(nameof(PopupBase.UpdateNew), 0);
        }
    }

    /// <summary>Redraws the lobby and every open popup for a new game day.</summary>
    public static void InvokeUpdateDay()
    {
        // Popups open in other scenes too, so this check also keeps PopupInvoke from reaching them
        // there.
        if (Current is { } main)
        {
            InvokeUpdateNew();
            InvokeUpdateInventory();
            main.Delay(0, () => main._mainView.UpdateDay());
            PopupManager.Instance.PopupInvoke(nameof(PopupBase.UpdateDay), 0);
        }
    }

    public override void InitScene()
    {
        InitSceneStart();
        _enterTime = Util.GetCurrentTime();
        _mainView = _root.AddChild(ResManager.GetObject("Main/", "Prefab_MainView")!, "MainView").Add<MainView>();
        _mainView.Init();
        // Counts a login only when the player comes from the login or intro scene, not on a return
        // from elsewhere in the game.
        if (IsFirstScene)
        {
            AnalyticsIntegration.Login();
        }

        Global.Instance.CheckLoginMission();
        GlobalMenu.Instance.Init();
        // Comes after the view and the menu are set up, since it starts the first notice.
        CheckNotice();
        InitSceneEnd();
    }

    public override void EnterScene()
    {
        EnterSceneStart();
        SoundManager.Instance.PlayBGM(SoundManager.Sound.BGM___World_BGM);
        if (WWWConnect._bDailyLogin)
        {
            AnalyticsIntegration.Schedule();
            // The flag is static, so it is cleared here; otherwise each further entry into the
            // lobby would report the daily login again.
            WWWConnect._bDailyLogin = false;
        }

        // Runs at each entry until First_Battle is cleared, and is skipped when there is no
        // tutorial instance.
        if (Tutorial.Instance is { } tutorial && !tutorial.IsClear(Tutorial.Type.First_Battle))
        {
            tutorial.StartFirstBattle();
        }

        WebConnector.Instance.Add<WWWGetNotice>().Req();
        EnterSceneEnd();
    }

    /// <summary>
    /// A view that is missing or of another type casts to null and is skipped. Popups are addressed
    /// by method name; nameof makes a rename in PopupBase a compile error instead of a call that
    /// finds nothing.
    /// </summary>
    private static void UpdateInventory()
    {
        GlobalMenu.Instance.UpdateUI();
        (MainViewBase(MainView.View.Manage) as MainViewManage)?.UpdateView();
        (MainViewBase(MainView.View.Shop) as MainViewShop)?.UpdateCurrency();
        var popups = PopupManager.Instance;
        popups.PopupInvoke(nameof(PopupBase.UpdateNew), 0);
        popups.PopupInvoke(nameof(PopupBase.UpdateCurrency), 0);
        popups.PopupInvoke(nameof(PopupBase.UpdateCharacter), 0);
        popups.PopupInvoke(nameof(PopupBase.UpdateItem), 0);
    }
}
