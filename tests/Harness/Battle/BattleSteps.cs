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
}
