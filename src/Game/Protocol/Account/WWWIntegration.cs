namespace Tierwatch.Game;

/// <summary>Links a platform sign-in to the account. The screen that asked decides what the answer means.</summary>
public sealed class WWWIntegration : WWWData<IntegrationReq, IntegrationAck>
{
    public override bool GetAckState(AckParam ack)
    {
        IntegrationAck reply = GetAck<IntegrationAck>();
        if (ack._result is not
            (STATE.STATE_SUCCESS or STATE.STATE_ALREADY_PLATFORM_INTEGRATION or STATE.STATE_ALREADY_PLATFORM_INTEGRATION_SELF))
        {
            return base.GetAckState(ack);
        }

        InstanceMsg.Instance.AddMsg(TextId.SignedIn);
        PopupManager.Instance.GetPopupScript<PopupPlatformLogin>()?.IntegrationAck(Request, reply);
        (MainScene.MainViewBase(MainView.View.Option) as MainViewOption)?.IntegrationAck(Request, reply);
        return Survive(ack);
    }
}

public sealed class IntegrationReq : ReqParam
{
    public LoginType _integrationType;

    /// <summary>The platform's user id.</summary>
    public string _integrationKey = "";
    public int _requestType;

    // The identity token, under the key of its platform.
    public string? _aosAuth;
    public string? _fbAuth;
    public string? _appleSign;

    public enum LoginType
    {
        Guest,
        Facebook,
        GooglePlay,
        GameCenter,
        GoogleSign,
        AppleSign,
        Size,
    }
}

public sealed class IntegrationAck : AckParam
{
    /// <summary>A login id of the account that the sign-in is linked to.</summary>
    public string _baseKey = "";
}
