using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>Steps and looks for the battle scene.</summary>
public static class BattleSteps
{
    extension<T>(T game) where T : Driver
    {
        /// <summary>The battle on screen, once there is one.</summary>
        public BattleData Battle() => game.Find<BattleData>("Prefab_BattleStage");

        /// <summary>Waits for the opening banner to leave.</summary>
        public T WaitForPlay() => game.WaitUntil(() => game.Battle()._isPlay);

        /// <summary>Lets a <see cref="Marksman"/> play, by default to the end.</summary>
        public T Fight(float seconds = 600, Func<bool>? until = null) => game.Then(() => new Marksman(game).Play(seconds, until));

        public T GiveUp() => game.Tap("Pause").Tap("GiveUp").Tap("Yes");

        /// <summary>Waits until the result has been counted and its buttons answer.</summary>
        public T WaitForResult() => game.WaitFor("BattleResult").Pass(1.4f);
    }

    extension(Player game)
    {
        /// <summary>Starts a battle from the lobby and waits until it plays.</summary>
        public Player StartBattle()
        {
            // The lobby's own tests tap its PLAY button; the battle's tests go there directly, the same way the button does.
            game.Host.MakeCurrent();
            SceneDirector.ChangeScene(SceneName.Battle, SceneDirector.LoadingType.Normal);
            return game.WaitForScene(SceneName.Battle).Ready().WaitForPlay();
        }

        /// <summary>Closes the result and waits for the lobby.</summary>
        public Player LeaveBattle() => game.WaitForResult().Tap("BattleResult/Close").WaitForScene(SceneName.Main).Ready();

        /// <summary>Gives the account a hero, and makes it the one who fights.</summary>
        public Player LedBy(int heroId, int level = 1) => game.Arrange(c =>
            c.WithHero(heroId, level).Get<Parties>().Members[PartyManager.SlotType.Character] =
                [c.Get<Roster>().FindDesign(heroId)!._idx]);

        /// <summary>Gives the account pets and towers and places them from the top floor down; 0 leaves a floor empty.</summary>
        public Player WithAllies(int[] pets, int[] towers) => game.Arrange(c =>
        {
            Place(pets, (id, floor) => c.WithPet(id, slot: floor));
            Place(towers, (id, floor) => c.WithTower(id, slot: floor));
        });

        public Player HavingReached(int wave) => game.Arrange(c => c.Get<PlayRecord>().Info._lastSpawnPattern = wave);
    }

    private static void Place(int[] ids, Action<int, int> place)
    {
        foreach (var (index, id) in ids.Index().Where(entry => entry.Item != 0))
        {
            place(id, index + 1);
        }
    }
}
