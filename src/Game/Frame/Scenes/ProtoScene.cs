namespace Tierwatch.Game;

/// <summary>A developer's scene that loads the tables by itself and starts a battle without a login.</summary>
public sealed class ProtoScene : SceneBase
{
    private Battle _battle = null!;

    public override void InitScene()
    {
        InitSceneStart();
        SceneDirector.Instance.InitSceneDirector();
        TableManager.ClearData();
        TableManager.Instance.LoadCommonData();
        TableManager.Instance.LoadData();
        _battle = _root.Add<Battle>();
        Delay(StepDelay, InitBattle);
        InitSceneEnd();
    }

    public override bool AndroidBackButton() => false;

    private void InitBattle()
    {
        _battle.InitBattle();
        _battle.ShowStart();
    }
}
