namespace Tierwatch.Game;

/// <summary>Holds the battle until the player resumes or gives up.</summary>
public sealed class PopupGamePause : PopupBase
{
    private Battle _battle = null!;

    public void InitPopup(Battle battle)
    {
        _battle = battle;
        battle.Delay(0, battle.GamePause);
    }

    public override void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Close":
                _battle.Delay(0, _battle.GameResume);
                ClosePopup();
                break;
            case "GiveUp":
                MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.GiveUpQuestion, CallBackGiveUp);
                break;
        }
    }

    /// <summary>The give-up question's answer: "Yes" ends the battle; any other leaves it paused under this popup.</summary>
    public void CallBackGiveUp(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            ClosePopup();
            _battle.GameGiveUp();
        }

        MsgBox.Instance.Close(obj);
    }
}
