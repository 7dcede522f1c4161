/*
 * Dispatches on the name of the pressed button's node. Plain cheats go straight through Send,
 * which creates a command, fills its request and sends it. Cheats that need typed values open
 * PopupDevelopTestInput with the matching input type instead, and that popup does its own sending.
 */
namespace Tierwatch.Game;

/// <summary>The developer's cheats: each button asks the server for a change of the account, at once or after its input.</summary>
public sealed class PopupDevelopTest : PopupBase, IDeveloperPopup
{
    public void InitPopup() => Node["ScrollView"].Active = Host.IsDeveloper;

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                PopupManager.Instance.Close(Node);
                break;
            case "Gold&Cash":
                Send<WWWTestGold>(btn, command => command.Request._isReset = false);
                break;
            case "ResetCurrency":
                Send<WWWTestGold>(btn, command => command.Request._isReset = true);
                break;
            case "InvenMax":
                Send<WWWTestInvenMax>(btn);
                break;
            case "TestItem":
                Send<WWWTestAddItem>(btn, command => (command.Request._itemId, command.Request._itemCount) = (0, 0));
                break;
            case "ResetItem":
                Send<WWWTestResetItem>(btn);
                break;
            case "ResetStorage":
                Send<WWWTestStorage>(btn, command => (command.Request._itemId, command.Request._count, command.Request._mailId) = (-1, 0, 0));
                break;
            case "ResetChar":
                Send<WWWTestResetChar>(btn, command => command.Request._idx = 0);
                break;
            case "AchievementReset":
                Send<WWWTestAchievement>(btn);
                break;
            case "NetMonitor":
                NetSimulator.Toggle();
                PopupManager.Instance.Close(Node);
                break;
            case "UpgradeReset":
                Send<WWWTestUpgrade>(btn, command => command.Request._data = []);
                break;
            // The remaining buttons are named after members of InputType, so renaming either side
            // breaks the link; only SetCharMagic is translated. The comparison keeps out None and
            // the two guest logins, values 0 to 2, so AddItem, 3, is the first that opens the
            // input popup.
            case var name when Enum.TryParse(name == "SetCharMagic" ? "SetCharacterMagic" : name, out PopupDevelopTestInput.InputType type)
                && type > PopupDevelopTestInput.InputType.GuestLoginLocal:
                PopupManager.Instance.Show<PopupDevelopTestInput>()?.InitPopup(type);
                break;
        }
    }

    /// <summary>
    /// The request is filled before Req is called, so the values are in place when it goes out.
    /// Without a fill the request keeps the values it was created with.
    /// </summary>
    private static void Send<T>(Button btn, Action<T>? fill = null)
        where T : WWWData, new()
    {
        var command = WebConnector.Instance.Add<T>();
        fill?.Invoke(command);
        command.Req(btn);
    }
}
