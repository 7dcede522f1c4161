namespace Tierwatch.Game;

// The identities of this device, and the start of the login.
public sealed partial class Global
{
    /// <summary>The key of the account. Whoever has it can log in, so it is never logged.</summary>
    /// <remarks>A stored id that the server would refuse reads as none, so that a damaged one cannot bar every login.</remarks>
    public static string LoginID
    {
        get => Option.GetOption(Option.OptionType.LoginID, "") is var id && !string.IsNullOrWhiteSpace(id) && id.Length <= ConnectReq.MaxUserKeyLength
            ? id
            : "";
        set => Option.SetOption(Option.OptionType.LoginID, value);
    }

    public static string GoogleID
    {
        get => Option.GetOption(Option.OptionType.GoogleID, "");
        set => Option.SetOption(Option.OptionType.GoogleID, value);
    }

    public static string AppleID
    {
        get => Option.GetOption(Option.OptionType.AppleID, "");
        set => Option.SetOption(Option.OptionType.AppleID, value);
    }

    public static bool IsPlatformLinked => GoogleID.Length > 0 || AppleID.Length > 0;

    public static void MakeGuestID()
    {
        if (LoginID.Length == 0)
        {
            LoginID = Guid.NewGuid().ToString();
        }
    }

    public void LoginToServer()
    {
        bool hasId = LoginID.Length > 0;
        Log.Normal("LoginToServer : " + (hasId ? LogMask.Mask : ""));
        if (hasId)
        {
            WebConnector.Login();
        }
        else
        {
            MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_One, TextId.LoginIdMissing, callBackTitle);
        }
    }

    private static void callBackTitle(Node obj, Button btn)
    {
        WebConnector.Stop();
        SceneDirector.ChangeScene("Title", SceneDirector.LoadingType.FadeEffect);
        MsgBox.Instance.Close(obj);
    }
}
