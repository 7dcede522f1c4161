namespace Tierwatch.Game;

// Changes of scene. One runs at a time, and none starts its visible work while a request is outstanding.
public sealed partial class SceneDirector
{
    /// <summary>How much of the screen's brightness a fade takes in a second.</summary>
    private const float _fadeTime = 9;

    private const float EnterLockTime = 0.2f;

    private Color _drawColor = Color.Black;
    private bool _isChangeScene;
    private bool _isFade;
    private string _sceneName = "";
    private string _prevSceneName = "";
    private Routine? _Async;

    public enum LoadingType
    {
        /// <summary>Through the Loading scene, with the loading bar.</summary>
        Normal,

        /// <summary>Through the Loading scene, behind a black screen.</summary>
        Fade,

        /// <summary>Straight to the target, behind a black screen.</summary>
        FadeEffect,
    }

    /// <summary>Starts a change, unless one is running.</summary>
    public static void ChangeScene(string sceneName, LoadingType loadingType) => Instance.LoadScene(sceneName, loadingType, false);

    /// <summary>Starts a change as soon as none is running, unless the current scene has been left by then.</summary>
    public static void ChangeSceneWhenIdle(string sceneName, LoadingType loadingType)
    {
        GetCurScene()?.Run(Steps(Instance));

        IEnumerator<Wait> Steps(SceneDirector director)
        {
            while (director.IsChangeScene())
            {
                yield return Wait.Frame;
            }

            director.LoadScene(sceneName, loadingType, false);
        }
    }

    /// <summary>Answers a failure's message box: closes it and starts the game over.</summary>
    public static void ReturnToTitle(Node box)
    {
        ChangeSceneWhenIdle(SceneName.Title, LoadingType.FadeEffect);
        MsgBox.Instance.Close(box);
    }

    /// <summary>Stops whatever change is running, with its request batch, and goes to the target.</summary>
    public static void ForceChangeScene(string sceneName, LoadingType loadingType)
    {
        var director = Instance;
        director.StopRoutines();
        director._Async?.Stop();
        director._isChangeScene = director._isFade = false;
        if (director._curScene is LoadingScene)
        {
            LoadingScene.Abandon();
        }

        director.LoadScene(sceneName, loadingType, true);
    }

    public static void EndLoading(string sceneName) => Instance.EndLoadingScene(sceneName);

    /// <summary>The target of the running change, or of the last one.</summary>
    public static string GetLastScene() => Instance._sceneName;

    /// <summary>The scene from which the last change was requested.</summary>
    public static string GetPrevSceneName() => Instance._prevSceneName;

    public string GetLastSceneName() => _sceneName;

    public void SetLastSceneName(string sceneName) => _sceneName = sceneName;

    public bool IsChangeScene() => _isFade || _isChangeScene;

    protected override void OnDrawOverlay(Painter painter)
    {
        if (_isFade)
        {
            painter.FillScreen(_drawColor);
        }
    }

    private static IEnumerator<Wait> CheckRemainPacket()
    {
        while (!WebConnector.GetClearState())
        {
            yield return Wait.EndOfFrame;
        }

        yield return Wait.Frame;
    }

    private void LoadScene(string sceneName, LoadingType loadingType, bool isForceChangeScene)
    {
        if (IsChangeScene())
        {
            return;
        }

        Host.Clock.Scale = 1;
        _prevSceneName = Host.Scenes.Current.Name;
        if (sceneName == SceneName.Title)
        {
            SoundManager.Instance.StopSound();
        }

        _drawColor = Color.Clear;
        _sceneName = sceneName;
        _checkLowMemoryTime = -LowMemoryCheckTime;
        Run(loadingType switch
        {
            LoadingType.Fade when !isForceChangeScene => Fade(),
            LoadingType.FadeEffect when !isForceChangeScene => FadeEffect(),
            _ => ChangeSceneStart(),
        });
    }

    private void EndLoadingScene(string sceneName)
    {
        if (sceneName == _sceneName)
        {
            Run(_isFade ? ContinueFade() : ChangeSceneEnd());
        }
    }

    private IEnumerator<Wait> ChangeSceneStart()
    {
        _isChangeScene = true;
        yield return Run(CheckRemainPacket());
        Loading.Instance.StartLoading();
        yield return Run(ExitScene());
        yield return _Async = Host.Scenes.Load(SceneName.Loading);
    }

    private IEnumerator<Wait> ChangeSceneEnd()
    {
        Log.Normal($"Prev Scene = {_prevSceneName}  NextScene = {_sceneName}");
        yield return Run(LoadLevel());
        Loading.Instance.EndLoading();
        _isChangeScene = false;
    }

    private IEnumerator<Wait> Fade()
    {
        yield return Run(FadeOut());
        yield return _Async = Host.Scenes.Load(SceneName.Loading);
    }

    private IEnumerator<Wait> FadeEffect()
    {
        yield return Run(FadeOut());
        yield return Run(ContinueFade());
    }

    private IEnumerator<Wait> ContinueFade()
    {
        yield return Run(LoadLevel());
        yield return Wait.EndOfFrame;
        yield return Run(FadeTo(0));
        _isFade = false;
    }

    private IEnumerator<Wait> FadeOut()
    {
        _isFade = true;
        yield return Run(CheckRemainPacket());
        yield return Run(FadeTo(1));
        yield return Run(ExitScene());
    }

    private IEnumerator<Wait> FadeTo(float alpha)
    {
        while (_drawColor.A != alpha)
        {
            // Unscaled, so that a game that pauses itself meanwhile cannot hold the screen dark.
            var step = Host.Clock.UnscaledDelta * _fadeTime;
            _drawColor = _drawColor with { A = Math.Clamp(alpha, _drawColor.A - step, _drawColor.A + step) };
            yield return Wait.EndOfFrame;
        }

        yield return Wait.Frame;
    }

    private IEnumerator<Wait> ExitScene()
    {
        yield return Wait.EndOfFrame;
        _curScene?.ExitScene();
        yield return Wait.EndOfFrame;
    }

    private IEnumerator<Wait> LoadLevel()
    {
        yield return _Async = Host.Scenes.Load(_sceneName);
        yield return Wait.EndOfFrame;

        // A routine of its own, so that a scene that fails to enter cannot leave the director busy for ever.
        yield return Run(EnterScene());
    }

    private IEnumerator<Wait> EnterScene()
    {
        PopupLock.Show(EnterLockTime);
        _curScene?.EnterScene();
        yield return Wait.EndOfFrame;
    }
}
