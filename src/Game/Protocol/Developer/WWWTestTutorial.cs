namespace Tierwatch.Game;

/// <summary>A developer's cheat: clears tutorial marks and enters the lobby again.</summary>
public sealed class WWWTestTutorial : WWWData<TestTutorialReq, TestTutorialAck>
{
    protected override void Apply(TestTutorialAck ack)
    {
        DeveloperReplies.ClosePanels();
        foreach (int mark in Request._tutorial)
        {
            Global.Instance._gameData.RemoveClientSave(mark);
        }

        SceneDirector.ChangeScene(SceneName.Main, SceneDirector.LoadingType.Fade);
    }
}

public sealed class TestTutorialReq : ReqParam
{
    /// <summary>The client-save numbers of the tutorial marks to clear.</summary>
    public List<int> _tutorial = [];
}

public sealed class TestTutorialAck : AckParam
{

}
