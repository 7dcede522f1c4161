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

    /// <summary>The sign-in buttons of the form shown.</summary>
    public readonly Dictionary<IntegrationReq.LoginType, Node> _btnList = [];

    /// <summary>The last account link asked for, and the game account that the server named for it.</summary>
    public IntegrationReq.LoginType _integrationType = IntegrationReq.LoginType.Size;

    public string _integrationKey = "";

    public string _integrationLoginId = "";

    /// <summary>The form of this device's platform: the Android one on an Android phone and in the developer's run.</summary>
    public static string PlatformForm => PlatformServices.IsAndroid || PlatformServices.IsEditor ? "AOS" : "";

    public void InitPopup()
    {
        IsAnswer = true;
        _btnList.Clear();
        foreach (var form in Node["State"].Children)
        {
            form.Active = form.Name == PlatformForm;
            if (form.Active && form.Find("Apple") is { } apple)
            {
                _btnList[IntegrationReq.LoginType.GameCenter] = apple;
            }

            if (form.Active && form.Find("Google") is { } google)
            {
                _btnList[IntegrationReq.LoginType.GooglePlay] = google;
            }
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
        (_integrationType, _integrationKey, _integrationLoginId) = (req._integrationType, req._integrationKey, ack._baseKey);
        switch (ack._result)
        {
            case WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION_SELF:
                MsgBox.Tell(TextId.AlreadyLinked);
                break;
            case WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION:
                PushHandler.CancelAllLocalPush();
                StoreLink(req, isOnlyLink: true);
                Global.LoginID = _integrationLoginId;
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
