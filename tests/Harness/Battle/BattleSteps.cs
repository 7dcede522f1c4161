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
            // WIRE lobby: tap the Play view's start button instead of changing the scene from here.
            game.Host.MakeCurrent();
            SceneDirector.ChangeScene(SceneName.Battle, SceneDirector.LoadingType.Normal);
            return game.WaitForScene(SceneName.Battle).Ready().WaitForPlay();
        }

        /// <summary>Closes the result and waits for the lobby.</summary>
        public Player LeaveBattle() => game.WaitForResult().Tap("BattleResult/Close").WaitForScene(SceneName.Main).Ready();

        /// <summary>Gives the account a hero, and makes it the one who fights.</summary>
        public Player LedBy(int heroId, int level = 1) => game.Arrange(c =>
        {
            var hero = c.Get<Roster>().FindDesign(heroId) ?? c.GrantHero(heroId);
            c.Get<Roster>().Find(hero._idx)!._level = level;
            c.Get<Parties>().Members[PartyManager.SlotType.Character] = [hero._idx];
        });

        /// <summary>Gives the account pets and towers and places them from the top floor down; 0 leaves a floor empty.</summary>
        public Player WithAllies(int[] pets, int[] towers, int level = 1) => game.Arrange(c =>
        {
            c.Get<Companions>().Pets = [.. pets.Where(id => id != 0).Select(id => new Pet { _id = id, _level = level })];
            c.Get<Companions>().Towers = [.. towers.Where(id => id != 0).Select(id => new Tower { _id = id, _level = level })];
            c.Get<Parties>().Members[PartyManager.SlotType.Pet] = [.. pets.Select(id => (long)id)];
            c.Get<Parties>().Members[PartyManager.SlotType.Tower] = [.. towers.Select(id => (long)id)];
        });

        public Player HavingReached(int wave) => game.Arrange(c => c.Get<PlayRecord>().Info._lastSpawnPattern = wave);
    }
}
