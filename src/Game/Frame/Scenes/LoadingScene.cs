namespace Tierwatch.Game;

/// <summary>The scene between two others: refreshes the player's data on the way to the lobby, and releases resources.</summary>
public sealed class LoadingScene : SceneBase
{
    private static readonly HostLocal<Node?> s_loader = new();
    private static readonly HostLocal<string> s_currentSceneName = new(() => "");

    /// <summary>
    /// The node of the request batch that is running, or none. It outlives the scene: a Loading scene that finds one set
    /// waits for that batch rather than starting another, and the batch clears it as it ends. A destroyed node reads as none.
    /// </summary>
    public static Node? _Loader
    {
        get => s_loader.Value.IfAlive();
        set => s_loader.Value = value;
    }

    /// <summary>The scene to which the Loading scene hands over.</summary>
    public static string _currentSceneName
    {
        get => s_currentSceneName.Value;
        private set => s_currentSceneName.Value = value;
    }

    private static bool IsFromLoginToMain => _currentSceneName == SceneName.Main && SceneDirector.GetPrevSceneName() == SceneName.Login;

    /// <summary>
    /// Told by a request batch that it has completed. Only the batch held in <see cref="_Loader"/> clears it: the lobby's
    /// batch of a new day may end while a Loading scene waits for its own.
    /// </summary>
    public static void EndBatch(Node loader)
    {
        if (s_loader.Value == loader)
        {
            _Loader = null;
        }
    }

    public static Node? GetLoaderObject() => _Loader;

    /// <summary>Stops the batch and the hand-over, because a forced change is taking the player elsewhere.</summary>
    public static void Abandon()
    {
        _Loader?.Destroy();
        _Loader = null;
        _currentSceneName = "";
    }

    public override void InitScene()
    {
        InitSceneStart();
        _currentSceneName = SceneDirector.GetLastScene();
        if (_currentSceneName == SceneName.Main)
        {
            Run(IsFromLoginToMain ? initGameDataLoad() : initMainSceneLoad());
            return;
        }

        FinishWork();
        InitSceneEnd();
    }

    public override bool AndroidBackButton() => false;

    private IEnumerator<Wait> initGameDataLoad() => RunBatch<WWWGameDataLoader>();

    private IEnumerator<Wait> initMainSceneLoad() => RunBatch<WWWMainSceneLoader>();

    private IEnumerator<Wait> RunBatch<T>()
        where T : WWWLoader, new()
    {
        if (_Loader is null)
        {
            var loader = Node.AddChild(typeof(T).Name);
            _Loader = loader;
            loader.Add<T>().Init();
        }

        while (_Loader is not null)
        {
            yield return Wait.EndOfFrame;
        }

        FinishWork();
        yield return Wait.Frame;
    }

    private void FinishWork()
    {
        Loading.AddLoadingStep();
        Delay(StepDelay, ClearResource);
    }

    private void ClearResource() => ResManager.ClearResource(SuccessResourceClear);

    private static void SuccessResourceClear()
    {
        Loading.AddLoadingStep();
        GotoNextScene();
    }

    private static void GotoNextScene()
    {
        if (IsFromLoginToMain && !Global.Instance._gameData.IsClientSave(ClientSave.eType.Intro))
        {
            _currentSceneName = SceneName.Intro;
            SceneDirector.Instance.SetLastSceneName(SceneName.Intro);
        }

        SceneDirector.EndLoading(_currentSceneName);
    }
}
