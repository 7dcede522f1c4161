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
                MsgBox.Ask(TextId.GiveUpQuestion, CallBackGiveUp);
                break;
        }
    }

    private void CallBackGiveUp()
    {
        ClosePopup();
        _battle.GameGiveUp();
    }
}
