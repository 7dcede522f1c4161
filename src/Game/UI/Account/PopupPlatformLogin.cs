namespace Tierwatch.Game;

/// <summary>Once a run, offers a player without a linked account the choice between linking one and going on as a guest.</summary>
public sealed class PopupPlatformLogin : PopupBase
{
    private static readonly HostLocal<bool> Answered = new();

    public static bool IsAnswer
    {
        get => Answered.Value;
        set => Answered.Value = value;
    }

    public void InitPopup()
    {
        IsAnswer = true;
        foreach (var form in Node["State"].Children)
        {
            form.Active = form.Name == "AOS";
        }
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Parent!.Name)
        {
            case "Google" when !Host.IsDeveloper:
                FirebaseManager.Instance.SignInWithGoogle(false);
                break;
            case "Guest":
                MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.GuestWarning, CallBackGuestLogin);
                break;
            default:
                InstanceMsg.Instance.AddMsg("not Editor");
                break;
        }
    }

    /// <summary>The answer to the guest warning: "Yes" goes on as a guest; the box closes either way.</summary>
    public void CallBackGuestLogin(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            LogIn();
        }

        MsgBox.Instance.Close(obj);
    }

    public void IntegrationAck(IntegrationReq req, IntegrationAck ack)
    {
        switch (ack._result)
        {
            case WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION_SELF:
                MsgBox.Tell(TextId.AlreadyLinked);
                break;
            case WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION:
                PushHandler.CancelAllLocalPush();
                StoreLink(req, isOnlyLink: true);
                Global.LoginID = ack._baseKey;
                LogIn();
                break;
            case WWWData.STATE.STATE_SUCCESS:
                StoreLink(req, isOnlyLink: false);
                LogIn();
                break;
        }
    }

    private static void StoreLink(IntegrationReq req, bool isOnlyLink)
    {
        switch (req._integrationType)
        {
            case IntegrationReq.LoginType.GoogleSign:
                Global.GoogleID = req._integrationKey;
                Global.AppleID = isOnlyLink ? "" : Global.AppleID;
                break;
            case IntegrationReq.LoginType.AppleSign:
                Global.AppleID = req._integrationKey;
                Global.GoogleID = isOnlyLink ? "" : Global.GoogleID;
                break;
        }
    }

    private void LogIn()
    {
        Global.Instance.LoginToServer();
        ClosePopup();
    }
}
