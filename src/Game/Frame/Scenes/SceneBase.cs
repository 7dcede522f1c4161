namespace Tierwatch.Game;

/// <summary>The root component of a scene. It makes itself the director's current scene as soon as it wakes.</summary>
public abstract class SceneBase : Component
{
    /// <summary>The pause between two steps of the start-up road, in seconds.</summary>
    public const float StepDelay = 0.1f;

    /// <summary>The node "Root", which holds the scene's screens and popups.</summary>
    public Node _root = null!;

    protected LetterBox? _letterBox;

    public virtual void InitScene()
    {
        InitSceneStart();
        InitSceneEnd();
    }

    /// <summary>The director has finished loading the scene. The first scene of a run gets no such call.</summary>
    public virtual void EnterScene()
    {
        EnterSceneStart();
        EnterSceneEnd();
    }

    public virtual void ExitScene() { }

    public virtual void PauseScene() { }

    public virtual void ResumeScene() { }

    public virtual void ApplicationQuit() { }

    /// <summary>The back key, when nothing above the scene took it.</summary>
    /// <returns>Whether the director should offer to quit.</returns>
    public virtual bool AndroidBackButton() => true;

    public LetterBox? GetLetterBox() => _letterBox;

    public void UpdateLetterBox() => _letterBox?.UpdateLetterBox();

    public void UpdateALLUIPlaySoundVolume(float volume) => _root.AllInTree<ClickSound>().ForEach(click => click.Volume = volume);

    protected virtual void InitSceneStart() { }

    protected virtual void InitSceneEnd() { }

    protected virtual void EnterSceneStart() { }

    protected virtual void EnterSceneEnd() { }

    protected sealed override void OnWake() => InitBase();

    private void InitBase()
    {
        var uiRoot = Host.Scenes.Current["UI Root"];
        _root = uiRoot.Find("Root") ?? uiRoot.AddChild("Root");
        _root.Add<InputMark>();
        SceneDirector.Instance.SetCurrentScene(this);
        Host.Clock.Scale = 1;
        InitLetterBox();
        InitScene();
    }

    private void InitLetterBox()
    {
        if (this is not TitleScene)
        {
            var bars = ResManager.GetObject_Inst("Common/", "Prefab_LetterBox", _root.Parent!);
            bars.Name = "LetterBox";
            _letterBox = bars.Add<LetterBox>();
            _letterBox.InitLetterBox();
        }
    }
}
