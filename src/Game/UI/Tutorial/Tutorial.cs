namespace Tierwatch.Game;

/// <summary>The guidance of the first play: step templates above every popup, each shown once for an account.</summary>
public sealed class Tutorial : Component
{
    private const int Depth = 50000;
    private const string Folder = "Tutorial/";

    private TutorialEnd? _tutorialEnd;
    private Node? _tutorialPrefabRoot;
    private Node? _tutorialObj;
    private int _firstBattleStep;

    public delegate void TutorialEnd();

    public enum Type
    {
        None,
        First_Battle,
        Max,
    }

    /// <summary>None between scenes.</summary>
    public static Tutorial? Instance => Host.Current.Existing<Tutorial>()
        ?? (Screens.IsInScene ? Host.Current.AddSingle<Tutorial>(Screens.Root.AddChild(nameof(Tutorial))) : null);

    private static Battle? CurrentBattle => (SceneDirector.GetCurScene() as BattleScene)?.GetBattle();

    public bool IsClear(Type type) => Global.Instance._gameData.IsClientSave(SaveNumber(type));

    public void Clear(Type type)
    {
        if (!IsClear(type))
        {
            Global.Instance._gameData.SendClientSave(SaveNumber(type), "1", false);
        }
    }

    public bool IsTutorial() => _tutorialObj.IsAlive();

    public bool IsFirstBattle() => IsTutorial() && _tutorialObj?.Name == nameof(Type.First_Battle);

    /// <summary>No tutorial waits for a team level.</summary>
    public bool CheckTutorialLevel(Type type) => false;

    public void StartFirstBattle()
    {
        if (IsTutorial() || IsClear(Type.First_Battle))
        {
            return;
        }

        // Marked at once, so that leaving halfway does not bring it back.
        Clear(Type.First_Battle);
        SceneDirector.Instance.SetButtonMsgTracking(true);
        _firstBattleStep = 0;
        NextFirstBattleStep();
    }

    public void NextFirstBattleStep()
    {
        RemoveStep();
        if (ResManager.GetObject(Folder, $"Prefab_Tutorial_1_{++_firstBattleStep}") is { } step)
        {
            _tutorialObj = MakePrefabRoot().AddChild(step, nameof(Type.First_Battle));
        }
        else
        {
            SceneDirector.Instance.SetButtonMsgTracking(false);
        }
    }

    /// <summary>Shows the goal of a tutorial, pausing the battle until it is dismissed.</summary>
    public void AddTutorialPrefab(Type type, TutorialEnd? tutorialEnd)
    {
        if (type != Type.First_Battle || IsClear(type) || IsTutorial()
            || Screens.Require(Folder, "Prefab_Tutorial_2_BattleGoal") is not { } goal)
        {
            return;
        }

        _tutorialObj = MakePrefabRoot().AddChild(goal, type.ToString());
        SceneDirector.BuildButtonMessage(_tutorialObj, Message);
        CurrentBattle?.Delay(0, CurrentBattle.GamePause);
        _tutorialEnd = tutorialEnd;
    }

    /// <summary>Dismisses the step on screen.</summary>
    public void Message(Button? btn)
    {
        if (!_tutorialObj.IsAlive())
        {
            return;
        }

        Clear(Enum.Parse<Type>(_tutorialObj.Name));
        RemoveStep();
        CurrentBattle?.Delay(0, CurrentBattle.GameResume);
        _tutorialEnd?.Invoke();
    }

    /// <summary>Offers the back key to the step on screen, and tells whether there was one.</summary>
    public bool CloseTutorial()
    {
        var wasShown = IsTutorial();
        Message(null);
        return wasShown;
    }

    // The director outlives the scene: still tracking, it would start the steps afresh in the next one.
    protected override void OnDestroy()
    {
        if (_firstBattleStep > 0)
        {
            SceneDirector.Instance.SetButtonMsgTracking(false);
        }
    }

    private static int SaveNumber(Type type) => (int)ClientSave.eType.Tutorial + (int)type;

    private Node MakePrefabRoot()
    {
        if (!_tutorialPrefabRoot.IsAlive())
        {
            _tutorialPrefabRoot = Screens.Root.AddChild("TutorialRoot");
            _tutorialPrefabRoot.Add<Panel>().Depth = Depth;
        }

        return _tutorialPrefabRoot;
    }

    private void RemoveStep()
    {
        _tutorialObj?.Destroy();
        _tutorialObj = null;
    }
}
