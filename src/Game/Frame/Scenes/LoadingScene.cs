namespace Tierwatch.Game;

/// <summary>The scene between two others: refreshes the player's data on the way to the lobby, and releases resources.</summary>
public sealed class LoadingScene : SceneBase
{
    private Node? _loader;
    private string _currentSceneName = "";

    /// <summary>
    /// Told by a request batch that it has completed, so that the current Loading scene goes on when it waits for that
    /// one: the lobby's batch of a new day may end while a Loading scene waits for its own.
    /// </summary>
    public static void EndBatch(Node loader)
    {
        if (SceneDirector.GetCurScene() is LoadingScene scene && scene._loader == loader)
        {
            scene._loader = null;
        }
    }

    private bool IsFromLoginToMain => _currentSceneName == SceneName.Main && SceneDirector.GetPrevSceneName() == SceneName.Login;

    public Node? GetLoaderObject() => _loader;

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

    /// <summary>Stops the batch and the hand-over, because a forced change is taking the player elsewhere.</summary>
    public void Abandon()
    {
        _loader?.Destroy();
        _currentSceneName = "";
    }

    private IEnumerator<Wait> initGameDataLoad() => RunBatch<WWWGameDataLoader>();

    private IEnumerator<Wait> initMainSceneLoad() => RunBatch<WWWMainSceneLoader>();

    private IEnumerator<Wait> RunBatch<T>()
        where T : WWWLoader, new()
    {
        _loader = Node.AddChild(typeof(T).Name);
        _loader.Add<T>().Init();
        while (_loader is not null)
        {
            yield return Wait.EndOfFrame;
        }

        FinishWork();
    }

    private void FinishWork()
    {
        Loading.AddLoadingStep();
        Delay(StepDelay, ClearResource);
    }

    private void ClearResource() => ResManager.ClearResource(SuccessResourceClear);

    private void SuccessResourceClear()
    {
        Loading.AddLoadingStep();
        GotoNextScene();
    }

    private void GotoNextScene()
    {
        if (IsFromLoginToMain && !Global.Instance._gameData.IsClientSave(ClientSave.eType.Intro))
        {
            _currentSceneName = SceneName.Intro;
            SceneDirector.Instance.SetLastSceneName(SceneName.Intro);
        }

        SceneDirector.EndLoading(_currentSceneName);
    }
}
