namespace Tierwatch.Harness;

/// <summary>The ways through the start-up that tests take again and again.</summary>
public static class Journeys
{
    extension(Player game)
    {
        /// <summary>Launches a returning player's game if need be, logs in as a guest and waits until the lobby takes taps.</summary>
        public Player AtLobby() => (game.IsRunning ? game : game.Launch()).ChooseGuest().WaitForScene(SceneName.Main).Ready();

        /// <summary>Takes a new player through patch, policy, login and intro.</summary>
        public Player AtFirstBattle() =>
            game.Launch().Tap("Msg_MsgBox_Two/Yes").AgreeToPolicy().ChooseGuest().WaitForScene(SceneName.Battle).Ready();

        /// <summary>Quits, launches again and returns to the lobby. The server runs on.</summary>
        public Player Restart() => game.Quit().AtLobby();

        public Player AgreeToPolicy() => game.Tap("Terms/Agree").Tap("Privacy/Agree");

        /// <summary>Answers the question how to sign in, and leaves the game on its way to the next scene.</summary>
        public Player ChooseGuest()
        {
            if (game.Host.IsDeveloper)
            {
                game.WaitUntil(() => TableManager.Instance._isLoaded).Pass(1).Tap("LoginScene/Login");
            }

            return game.Tap("AOS/Guest").Click("Msg_MsgBox_Two/Yes");
        }

        /// <summary>Taps without waiting for the game to come to rest, for a test that watches what follows.</summary>
        public Player Click(string path) =>
            game.Press(path).Then(() => game.Host.Input.PointerUp(game.Host.Input.PointerPixel)).Then(game.Step);

        public Player WaitForScene(string name) => game.WaitUntil(() => game.Scene == name, what: $"the scene {name}");

        /// <summary>
        /// Opens the event popup of a button of the Play view (the special one with <paramref name="special"/>), closing
        /// the one that is open and taking the login gold first, and chooses a tab.
        /// </summary>
        public Player OpenEvents(string tab, bool special = false)
        {
            PopupManager.Instance.Close<PopupEvent>(PopupManager.PopupAnimation.None);
            if (game.Settle().Shows("Accessreward"))
            {
                game.Tap("Accessreward/Yes");
            }

            return game.Settle().Tap(special ? "Left/SpecialEvents" : "Left/Events").Tap($"{tab}/Button");
        }

        /// <summary>Waits until a change of scene is over and the new scene's input lock is gone.</summary>
        public Player Ready() => game.Settle().WaitUntil(() => !PopupManager.Instance.IsOpenPopup<PopupLock>());
    }
}
