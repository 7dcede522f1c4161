namespace Tierwatch.Game;

/// <summary>The notice of a maintenance or a blocked account, from which the only ways are the notice board and out.</summary>
public sealed class PopupMaintenance : PopupBase
{
    public string _linkUrl = "";

    public void InitPopup(string msg, string? linkUrl)
    {
        Node.Need<Label>("Msg").Text = msg;
        _linkUrl = linkUrl ?? "";
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                Util.GameQuit();
                break;
            case "Yes":
                if (_linkUrl == "")
                {
                    WebNotice.Show();
                }
                else
                {
                    WebNotice.Show(_linkUrl);
                }

                break;
        }
    }
}
