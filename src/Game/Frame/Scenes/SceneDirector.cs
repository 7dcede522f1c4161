namespace Tierwatch.Game;

/// <summary>Owns the current scene and every change of scene, and routes the back key and the application's pauses.</summary>
public sealed partial class SceneDirector : Component
{
    private const double DELAY_SEND_LOG = 30;
    private const int QuitBoxDepth = 200010;
    private const int LowFrameRate = 30;
    private const int FullFrameRate = 60;
    private const float FrameRateRecovery = 5;
    private const float ResumeDelay = 0.1f;
    private const float LowMemoryCheckTime = 10;
    private const long LowMemoryHeapBytes = 30_719;

    /// <summary>While set, every bound button advances the first-battle tutorial.</summary>
    public bool _isButtonMsgTracking;

    private SceneBase? _curScene;
    private DateTime _prevSendLogTime;

    /// <summary>Seconds since the last change of scene or collection, on a device short of memory; each change sets it back to −10.</summary>
    private float _checkLowMemoryTime;

    public static SceneDirector Instance => Host.Current.Service<SceneDirector>();

    public static SceneBase? GetCurScene() => Host.Current.Existing<SceneDirector>()?._curScene;

    public static LetterBox? GetLetterBox() => GetCurScene()?.GetLetterBox();

    /// <summary>Makes <paramref name="handler"/> the one receiver of every button on and below a node.</summary>
    public static void BuildButtonMessage(Node obj, Action<Button> handler)
    {
        Action<Button> track = Instance.ButtonMsg;
        foreach (var button in obj.AllInTree<Button>())
        {
            button.Handlers.Clear();
            button.Handlers.Add(handler);
            button.Handlers.Add(track);
        }

        SoundManager.Instance.UpdateButtonSound(obj);
    }

    public void InitSceneDirector()
    {
        Option.SetOption(Option.OptionType.Original_Screen_Width, Host.Screen.Width);
        Option.SetOption(Option.OptionType.Original_Screen_Height, Host.Screen.Height);
        ChangeScreen();
    }

    public void ChangeScreen()
    {
        var (width, height) = LetterBox.SavedScreenSize;
        Host.Screen.SetResolution(width, height);
        _curScene?.UpdateLetterBox();
    }

    public void SetCurrentScene(SceneBase curScene) => _curScene = curScene;

    public void SetButtonMsgTracking(bool tracking) => _isButtonMsgTracking = tracking;

    public void ButtonMsg(Button btn)
    {
        if (_isButtonMsgTracking)
        {
            Tutorial.Instance?.NextFirstBattleStep();
        }
    }

    public void UpdateFrameRate() =>
        Host.TargetFrameRate = Option.GetOption(Option.OptionType.LowQuality, 0) == 1 ? LowFrameRate : FullFrameRate;

    /// <summary>Runs a moment after the application has come back. Only the frame rate needs restoring, and that waits longer.</summary>
    public void ApplicationResume()
    {
        // Nothing else needs restoring: the scenes kept their state while the window was away.
    }

    /// <summary>For a platform that answers a request for permission to track.</summary>
    public void onTrackingCallback() => (_curScene as TitleScene)?.MoveLoginScene();

    protected override void OnWake() => _prevSendLogTime = Host.Clock.UtcNow.AddSeconds(DELAY_SEND_LOG);

    /// <summary>Collects the garbage when the managed heap holds more than a little.</summary>
    public IEnumerator<Wait> CheckLowMemory()
    {
        if (GC.GetTotalMemory(forceFullCollection: false) > LowMemoryHeapBytes)
        {
            GC.Collect();
        }

        yield return Wait.Frame;
    }

    protected override void OnUpdate()
    {
        SendCurrentSceneLog();
        UpdateLowMemory();
        if (Host.Input.WasReleased(Key.Back))
        {
            RouteBackKey();
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (_curScene is null)
        {
            return;
        }

        CancelDelay(UpdateFrameRate);
        CancelDelay(ApplicationResume);
        if (paused)
        {
            _curScene.PauseScene();
            Host.TargetFrameRate = LowFrameRate;
        }
        else
        {
            Delay(ResumeDelay, ApplicationResume);
            _curScene.ResumeScene();
            Delay(FrameRateRecovery, UpdateFrameRate);
        }
    }

    protected override void OnAppQuit() => _curScene?.ApplicationQuit();

    private static void callBackQuit(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            Util.GameQuit();
        }

        MsgBox.Instance.Close(obj);
    }

    // A device short of memory collects every ten seconds of play outside a change of scene.
    private void UpdateLowMemory()
    {
        if (_isChangeScene || !ResManager.Instance.IsLowMemoryDevice())
        {
            return;
        }

        _checkLowMemoryTime += Host.Clock.UnscaledDelta;
        if (_checkLowMemoryTime > LowMemoryCheckTime)
        {
            _checkLowMemoryTime = 0;
            Run(CheckLowMemory());
        }
    }

    private void SendCurrentSceneLog()
    {
        var now = Host.Clock.UtcNow;
        var scene = Host.Scenes.Current.Name;
        if (now < _prevSendLogTime || scene == "")
        {
            return;
        }

        if (scene != SceneName.Loading)
        {
            AnalyticsIntegration.LogScreen(scene);
        }

        _prevSendLogTime = now.AddSeconds(DELAY_SEND_LOG);
    }

    private void RouteBackKey()
    {
        if (_curScene is null
            || MsgBox.Instance.CloseTopMsg()
            || WebViewHost.TakeBackKey()
            || Tutorial.Instance?.CloseTutorial() == true
            || PopupManager.Instance.CloseTopPopup()
            || !_curScene.AndroidBackButton())
        {
            return;
        }

        Host.Settings.Save();
        var question = TableManager.CommonString(CommonTextId.QuitQuestion);
        if (MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, question, callBackQuit) is { } box)
        {
            MsgBox.Instance.ChangeDepth(box, QuitBoxDepth);
        }
    }
}
