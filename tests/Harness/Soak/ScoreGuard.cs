using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Watches every battle that random play enters, from its first frame: the score that each end sends and, once the
/// coins have landed, the battle's score must hold each kill's points once.
/// </summary>
internal sealed class ScoreGuard(Player game, int seed, SoakCounts counts)
{
    private ScoreWatch? _watch;
    private int _sentChecked;
    private int _settled;
    private int _killsCounted;

    /// <summary>Runs after each frame.</summary>
    public void Look()
    {
        if (!game.IsRunning || game.Scene != SceneName.Battle)
        {
            return;
        }

        if (!_watch.IsAlive() || _watch.Host != game.Host)
        {
            if (game.Host.Scenes.Root.FirstInTree<BattleData>() is not { } battle)
            {
                return;
            }

            (_watch, _sentChecked, _settled, _killsCounted) = (ScoreWatch.On(battle), 0, 0, 0);
            counts.Battles++;
        }

        counts.ScoredKills += _watch.Kills - _killsCounted;
        _killsCounted = _watch.Kills;

        // The result opens on the server's reply, by when the server has booked the score sent.
        if (_watch.Ends > _sentChecked && PopupManager.Instance.IsOpenPopup<PopupBattleResult>())
        {
            _sentChecked = _watch.Ends;
            _watch.CheckSent(game.OnServer(c => c.Get<PlayRecord>().BookedScore));
            counts.ScoresSent++;
        }

        if (_watch.Ends > _settled && _watch.CheckSettled())
        {
            _settled = _watch.Ends;
            counts.ScoresSettled++;
        }

        _watch.Faults.ForEach(fault => counts.Note(counts.PointsAstray, $"{fault}, in random play of seed {seed}"));
        _watch.Faults.Clear();
    }
}
