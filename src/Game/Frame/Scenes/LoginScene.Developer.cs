/*
 * Shows the developer buttons or hides them, and acts on their clicks. InitDeveloperControls runs
 * inside InitScene and caches the developer flag; EnterScene then registers Message as the handler
 * for the login node's buttons. Message stays deaf until StartLogin has set _isPossibleLogin and
 * the tables are loaded, because its actions need a finished start-up. "Login" uses the connection
 * from the downloaded configuration, while "MyPC" and "TimeServer" replace it first.
 */
namespace Tierwatch.Game;

// The controls that stand on the login screen in developer mode, where the road waits for the button "Login".
public sealed partial class LoginScene
{
    private const int MyPcPort = 11000;
    private const int TimeServerPort = 37599;

    private static readonly string[] DeveloperControls =
        ["Login", "Create", "MyPC", "TimeServer", "ServerSelect", "InputGuest", "InputGuestLocal", "LocalSaveReset", "GuestID"];

    private Label _guestId = null!;
    private Node _loginBtn = null!;
    private Node _createBtn = null!;
    private bool _isDebug;
    private bool _isPossibleLogin;

    private static void LoginAt(string address, int port)
    {
        // The false turns https off, which SetConnectInfo otherwise takes from the configuration.
        // The target must be set before LoginToServer runs.
        WebConnector.setConnectInfo(false, address, port);
        Global.Instance.LoginToServer();
    }

    /// <summary>
    /// "Yes" empties the login id and stops the connector before going to the title. ReturnToTitle
    /// closes the box itself, so only the other branch calls Close.
    /// </summary>
    private static void callCreate(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            Global.LoginID = "";
            WebConnector.Stop();
            SceneDirector.ReturnToTitle(obj);
        }
        else
        {
            MsgBox.Instance.Close(obj);
        }
    }

    private void InitDeveloperControls()
    {
        _isDebug = Host.IsDeveloper;
        _guestId = _login.Need<Label>("GuestID");
        (_loginBtn, _createBtn) = (_login["Login"], _login["Create"]);
        foreach (var name in DeveloperControls)
        {
            // "GuestID" is in the list too, so outside developer mode ShowGuestId writes to a
            // hidden label.
            _login[name].Active = _isDebug;
        }
    }

    private void ShowGuestId() => _guestId.Text = Global.LoginID;

    private void Message(Button btn)
    {
        if (!_isDebug || !_isPossibleLogin || !TableManager.Instance._isLoaded)
        {
            return;
        }

        switch (btn.Node.Name)
        {
            case "Login":
                Global.Instance.LoginToServer();
                break;
            case "Create":
                MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, "Reset Account?", callCreate);
                break;
            case "MyPC":
                LoginAt(BuildSettings.Get("MyPcHost") + ":{0}/", MyPcPort);
                break;
            case "TimeServer":
                LoginAt(BuildSettings.Get("TimeServerHost") + ":{0}/", TimeServerPort);
                break;
            case "InputGuest":
                PopupManager.Instance.Show<PopupDevelopTestInput>()?.InitPopup(PopupDevelopTestInput.InputType.GuestLogin);
                break;
            case "InputGuestLocal":
                PopupManager.Instance.Show<PopupDevelopTestInput>()?.InitPopup(PopupDevelopTestInput.InputType.GuestLoginLocal);
                break;
            case "LocalSaveReset":
                Option.DeleteAll();
                break;
        }
    }
}
