/*
 * Feeds monsters into the battle from the wave table. Each frame of play, Summon counts down to
 * the next monster of the current group and asks SetupSpawnGroup for another group when that one
 * is used up. MoveWave runs the same steps without waiting and puts the monsters in a queue, which
 * WaveMoveSummon empties alongside the normal spawning. Init must come first, since it sets the
 * battle data, the label and the starting wave.
 */
namespace Tierwatch.Game;

/// <summary>The spawner: lets monsters in group by group, and keeps the number of the wave.</summary>
public sealed class GimmickSummon : Component
{
    private const float QueueGapSeconds = 0.2f;
    private const float BannerTurnSeconds = 0.2f;

    public BattleMonster.Direction _startDirection;
    public int _startFloor = 1;

    private readonly Queue<int> _waveMoveSummon = [];
    private BattleData? _battledata;
    private float _delaytime;
    /// <summary>
    /// The wave number shown to the player, while the index below points at the next table row to
    /// read. Several rows may share one wave number.
    /// </summary>
    private int _spawnPatternId = 1;
    private int _spawnPatternIndex = 1;
    private DesignSpawnGroup.Data? _designSpawnGroup;
    private int _spawnGroupIndex;
    private Node _waveObj = null!;
    private Label _waveLabel = null!;
    private float _waveMoveDelayTime;

    private static DesignSpawnPattern Waves => TableManager.Get<DesignSpawnPattern>();

    public int GetSpawnPatternId() => _spawnPatternId;

    /// <summary>The monsters that may come in a run of waves, counted from the current one.</summary>
    public IEnumerable<int> MonstersOfWaves(int from, int count)
    {
        var groups = TableManager.Get<DesignSpawnGroup>();
        // With wave 5 running, from 1 and count 2 give waves 6 and 7. Waves and groups without
        // data are dropped, and a monster may be listed more than once.
        return Enumerable.Range(_spawnPatternId + from, count)
            .Select(Waves.GetData).OfType<DesignSpawnPattern.Data>()
            .SelectMany(wave => wave._spawnGroup).Select(groups.GetData).OfType<DesignSpawnGroup.Data>()
            .SelectMany(group => group._spawnMonster);
    }

    public void Init(BattleData battledata, Node battleUI)
    {
        _battledata = battledata;
        _waveObj = battleUI["Wave"];
        _waveLabel = _waveObj.Need<Label>("Label");
        var lastWave = BattleData.IsDeveloperScene ? 0 : PlayInfoManager.Instance.GetPlayInfo()._lastSpawnPattern;
        // Starts some waves before the last one reached, but not below 1: last wave 20 with a
        // start count of 5 gives 15, last wave 3 gives 1.
        _spawnPatternId = Math.Max(1, lastWave - RankingManager.Instance.League!._startSpawnCount);
        _spawnPatternIndex = Waves.GetMoveWaveSpawnPatternIndex(_spawnPatternId);
        UpdateWave();
    }

    /// <summary>Skips ahead. The monsters passed over are not spared: they queue up and pour in.</summary>
    public void MoveWave(int wave)
    {
        var target = Waves.GetMoveWaveSpawnPatternIndex(_spawnPatternId + wave);
        // Each pass queues one monster, beginning with the rest of the current group. The loop
        // ends once the target row has been read; that row's first monster is queued too, and the
        // others follow with their normal delays.
        while (target >= _spawnPatternIndex)
        {
            Summon(isMoveWave: true);
        }
    }

    protected override void OnUpdate()
    {
        if (_battledata is { _isPlay: true })
        {
            Summon(isMoveWave: false);
            WaveMoveSummon();
        }
    }

    private void Summon(bool isMoveWave)
    {
        if (_designSpawnGroup is null || _spawnGroupIndex >= _designSpawnGroup._spawnMonster.Count)
        {
            // Cleared first because SetupSpawnGroup may return without a new group. The null then
            // makes the next frame try again, instead of reading past the end of the old one.
            _designSpawnGroup = null;
            SetupSpawnGroup(isMoveWave);
        }

        if (_designSpawnGroup is not { } group)
        {
            return;
        }

        if (isMoveWave)
        {
            _waveMoveSummon.Enqueue(group._spawnMonster[_spawnGroupIndex++]);
        }
        else if ((_delaytime += Host.Clock.Delta) >= group._spawnDelay[_spawnGroupIndex])
        {
            MonsterSummon(group._spawnMonster[_spawnGroupIndex++]);
            // Delays count from the previous spawn: delays of 1 and 0.5 bring monsters at about 1
            // and 1.5 seconds after the group is set up.
            _delaytime = 0;
        }
    }

    private void SetupSpawnGroup(bool isMoveWave)
    {
        // A living boss holds back the next group, except when waves are being skipped.
        if (!isMoveWave && _battledata!.IsBossMonsterAlive())
        {
            return;
        }

        var pattern = Waves.FindData(_spawnPatternIndex++);
        var groupId = pattern._spawnGroup[Util.Next(0, pattern._spawnGroup.Count)];
        _designSpawnGroup = TableManager.Get<DesignSpawnGroup>().GetData(groupId);
        _spawnGroupIndex = 0;
        _delaytime = 0;
        // The banner plays only when the wave number changes, not for every row.
        if (pattern._id != _spawnPatternId)
        {
            _spawnPatternId = pattern._id;
            ShowNextWave();
        }
    }

    private void WaveMoveSummon()
    {
        // The timer runs only while monsters are queued, and lets out one at a time: ten of them
        // take a little over 2 seconds.
        if (_waveMoveSummon.Count > 0 && (_waveMoveDelayTime += Host.Clock.Delta) > QueueGapSeconds)
        {
            MonsterSummon(_waveMoveSummon.Dequeue());
            _waveMoveDelayTime = 0;
        }
    }

    private void MonsterSummon(int monsterId)
    {
        var monster = _battledata!.SummonMonster(monsterId, Node.Position, _startDirection, _startFloor);
        BattleAssets.FlashPortal(_battledata, Node, BattleAssets.PortalIn);
        if (monster._designMonster._isBossMonster)
        {
            BattleAssets.PlaySound("SE_Boss");
        }
    }

    private void ShowNextWave()
    {
        // The wave number has already moved on, so this prepares just the one wave that lies
        // WavesAhead of the new one.
        BattlePreload.PrepareMonstersBeside(MonstersOfWaves(BattlePreload.WavesAhead, 1));
        _waveObj.Need<ClipPlayer>().Play("Ani_Wave");
        BattleAssets.PlaySound("SE_Wave");
        // The label changes a moment into the banner clip. UpdateWave reads the number when it
        // runs, so after a skip over several waves the delayed calls show the final one.
        Delay(BannerTurnSeconds, UpdateWave);
    }

    private void UpdateWave() => _waveLabel.Text = FormattableString.Invariant($"WAVE {_spawnPatternId}");
}
