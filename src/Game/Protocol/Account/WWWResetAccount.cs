namespace Tierwatch.Game;

/// <summary>Deletes the account, and then everything that the device knows of it.</summary>
public sealed class WWWResetAccount : WWWData<ResetAccountReq, ResetAccountAck>
{
    protected override void Apply(ResetAccountAck ack)
    {
        // The request key died with the account, so anything still queued would end in the error box.
        WebConnector.Stop();
        PopupPlatformLogin.IsAnswer = false;
        Option.DeleteAll();
        PushHandler.CancelAllLocalPush();
        SceneDirector.ChangeScene(SceneName.Title, SceneDirector.LoadingType.FadeEffect);
    }
}

public sealed class ResetAccountReq : ReqParam;

public sealed class ResetAccountAck : AckParam;
