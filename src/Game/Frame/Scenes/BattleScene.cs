namespace Tierwatch.Game;

/// <summary>Hosts a stage battle, and pauses it when the player presses back or leaves the application.</summary>
public sealed class BattleScene : SceneBase
{
    private Battle _battle = null!;

    public Battle GetBattle() => _battle;

    public override void InitScene()
    {
        InitSceneStart();
        _battle = _root.Add<Battle>();
        _battle.InitBattle();
        InitSceneEnd();
    }

    public override void EnterScene()
    {
        EnterSceneStart();
        SoundManager.Instance.PlayBGM(SoundManager.Sound.BGM___Battle_Normal_BGM);
        _battle.ShowStart();
        EnterSceneEnd();
    }

    public override void PauseScene() => _battle.ShowGamePause();

    public override bool AndroidBackButton()
    {
        _battle.ShowGamePause();
        return false;
    }
}
