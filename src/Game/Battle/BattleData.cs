/*
 * Holds the state that the units, the HUD and the popups of one battle share, and builds the stage
 * they stand on. Init looks up the nodes, places towers and pets and prepares the assets;
 * SummonMonster then fills the monster list, and AddScore takes the dead out of it. Points travel
 * from AddScore through a coin effect to FinishScoreEffect, and UpdateScore lets the label catch
 * up. GameEnd closes play once, and Replay followed by ReplayGo opens it again.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The state of one battle: whether it plays, the score, the living monsters and the stage's units.</summary>
public sealed class BattleData : Component
{
    private const float ScoreCountSeconds = 0.2f;
    private const float ShakeAmount = 7;
    private const int LastFloor = 3;

    public readonly BattleType _battleType = BattleType.Stage;
    /// <summary>
    /// In order of summoning. A monster may be listed without living, so the searches below test
    /// IsLiving too.
    /// </summary>
    public readonly List<BattleMonster> _monsterList = [];
    public Battle _battle = null!;
    public bool _isBattleEnd;
    /// <summary>
    /// Off during a pause as well as after the end; _isBattleEnd tells the two apart.
    /// </summary>
    public bool _isPlay;
    public bool _isGiveUp;
    public bool _isRetry;

    /// <summary>The battle has been played on after a result, so its next result follows up that one.</summary>
    public bool _isReplayed;

    public long _score;
    public SkillAction _skillAction = null!;
    public GimmickSummon _gimmickSummons = null!;
    public EffectPool _effects = null!;

    /// <summary>A kill worth points, as its coins set out for the score: the points count only when they arrive.</summary>
    public event Action<BattleMonster, long>? Scored;

    /// <summary>
    /// The score on the label, which trails _score and is capped at it by UpdateScore.
    /// </summary>
    private long _lerpScore;
    private Label _scoreLabel = null!;
    private Sprite _scoreIcon = null!;
    private Widget _renderTarget = null!;
    private Node _root = null!;
    private Node _battleUI = null!;
    private Template _prefabBattleMonster = null!;
    private Node _summonGround = null!;
    private BattleArrow _battleArrow = null!;
    private Node _battleItemRoot = null!;
    /// <summary>
    /// One scale per floor, indexed by slot - 1: slot 3 reads index 2, the scale of Move_2. A slot
    /// above 3 would be out of range.
    /// </summary>
    private float[] _floorScale = [];
    private Node _effectRoot = null!;
    private Node _replayEffect = null!;

    public enum BattleType
    {
        Stage = 1,
        Test = 2,
        Max = 3,
    }

    /// <summary>The developer's scene fights without a login, so it has no party and no play record.</summary>
    public static bool IsDeveloperScene => SceneDirector.GetCurScene() is ProtoScene;

    public BattleArrow GetBattleArrow() => _battleArrow;

    public Widget GetRenderTarget() => _renderTarget;

    public Node GetEffectRoot() => _effectRoot;

    /// <summary>
    /// Slots follow the order in the configuration: ids 5 and 7 get slots 1 and 2.
    /// </summary>
    public static List<Tower> TempTowerList() =>
        [.. ConfiguredIds("DefaultTower").Select((id, index) => new Tower { _id = id, _level = 1, _slot = index + 1 })];

    public static List<Pet> TempPetList() =>
        [.. ConfiguredIds("DefaultPet").Select((id, index) => new Pet { _id = id, _level = 1, _slot = index + 1 })];

    public void Init(Battle battle)
    {
        _battle = battle;
        _battleUI = battle.GetBattleUI();
        _scoreLabel = _battleUI.Need<Label>("Score");
        _scoreIcon = _scoreLabel.Node.Need<Sprite>("Icon");
        _battleItemRoot = _battleUI["BattleItem"];
        // Shows the starting 0 at once, since UpdateScore writes the label only when the score has
        // grown.
        ShowScore();

        _effects = Node.Add<EffectPool>();
        _skillAction = Node.Add<SkillAction>();
        _skillAction.Init(this);
        _prefabBattleMonster = ResManager.GetObject(BattleAssets.PrefabFolder, "Prefab_BattleMonster")!;
        _effectRoot = Node["Effect"];
        _root = Node["Root"];
        _summonGround = _root["Ground"];
        _renderTarget = _root["Walls"].Need<Widget>("Sky");
        _gimmickSummons = _root.FirstInTree<GimmickSummon>()!;
        _gimmickSummons.Init(this, _battleUI);

        var gimmicks = _root["Gimmicks"];
        _floorScale = [1, gimmicks.Need<GimmickMove>("Move_1")._scale, gimmicks.Need<GimmickMove>("Move_2")._scale];
        _replayEffect = gimmicks["AdsLaser"];
        _replayEffect.Active = false;
        // Needs _floorScale and _renderTarget, which the units take over in their own Init.
        PlaceAllies();
        _battleArrow = Node.Need<BattleArrow>("Arrow");
        _battleArrow.Init(battle, ChooseCharacter(), _summonGround, _renderTarget);
        // True from the start while the First_Battle tutorial is not clear, the same value that
        // Replay sets after a second chance.
        _isRetry = !Tutorial.Instance!.IsClear(Tutorial.Type.First_Battle);
        BattlePreload.Prepare(_gimmickSummons);
        // Comes last because it walks the finished stage and HUD, stocks _effects and asks the
        // arrow for its projectile.
        BattlePreload.PrepareStage(this, _battleUI, _prefabBattleMonster);
    }

    /// <summary>
    /// Does not look at _isBattleEnd itself; Battle tests that before it calls, so that an ended
    /// battle is not set going again.
    /// </summary>
    public void Play(bool isPlay) => _isPlay = isPlay;

    public void BattleStart() => Play(true);

    public void UpdateScore()
    {
        if (_lerpScore < _score)
        {
            // Covers a share of the gap, so the count slows as it gets near. With a gap of 1000
            // and a frame of 0.05 s the share is a quarter: 250 + 1 = 251, then 187 + 1 = 188 of
            // the remaining 749. The + 1 keeps it moving when the share is cut to 0, and the Min
            // below stops it at the score after a long frame.
            var step = (long)(Host.Clock.Delta / ScoreCountSeconds * (_score - _lerpScore)) + 1;
            _lerpScore = Math.Min(_score, _lerpScore + step);
            ShowScore();
        }
    }

    /// <summary>Takes a dead monster off the field. Its points count only once their coins have reached the score.</summary>
    public void AddScore(BattleMonster battleMonster, long score, bool makeBattleItem)
    {
        if (score > 0)
        {
            Scored?.Invoke(battleMonster, score);
        }

        if (score > 0 && ResManager.GetObject(BattleAssets.PrefabFolder, BattleAssets.ScoreEffect) is { } template)
        {
            // The coins are the pool's again only when the effect ends itself, after its last coin has paid.
            var effect = _effects.Take(template, _scoreIcon.Node).Copy.Need<ScoreEffect>();
            effect._pool = _effects;
            effect.Play(score, battleMonster, _scoreIcon.Node, FinishScoreEffect);
        }

        // BattleItem.Init lowers the monster's node, so the coins are set going before that, while
        // it is still in its place.
        if (makeBattleItem)
        {
            MakeDropItem(battleMonster);
        }

        _monsterList.Remove(battleMonster);
    }

    /// <summary>
    /// Called back by the coin effect with the points that arrive. It does not ask whether the
    /// battle still plays, so coins under way at the end count too.
    /// </summary>
    public void FinishScoreEffect(long addScore)
    {
        _score += addScore;
        BattleAssets.PlaySound("Reward_get");
    }

    public void MakeDropItem(BattleMonster battleMonster)
    {
        // An id of 0 means no drop; an id without data or without a template drops nothing either.
        var itemId = TableManager.Get<DesignMonsterDrop>().GetDropItem(battleMonster._designMonster._dropItem);
        if (itemId != 0 && TableManager.Get<DesignBattleItem>().GetData(itemId) is { } item
            && ResManager.GetObject(item._prefab) is { } template)
        {
            _battleItemRoot.AddChild(template).Add<BattleItem>().Init(item, battleMonster);
        }
    }

    /// <summary>
    /// The id has to exist in DesignMonster. The monster joins the list only after its Init, so
    /// code that walks the list does not meet a half-built one.
    /// </summary>
    public BattleMonster SummonMonster(int designId, Vector2 pos, BattleMonster.Direction dir, int startFloor)
    {
        var monster = _summonGround.AddChild(_prefabBattleMonster).Need<BattleMonster>();
        monster.Node.Position = pos;
        monster.Init(_battle, TableManager.Get<DesignMonster>().GetData(designId)!, dir, startFloor, _renderTarget);
        _monsterList.Add(monster);
        return monster;
    }

    /// <summary>
    /// Null when no other living monster is on the field.
    /// </summary>
    public BattleMonster? FindNearMonster(BattleMonster target) =>
        _monsterList.Where(monster => monster != target && monster.IsLiving).MinBy(monster => monster.DistanceTo(target.Node));

    public bool IsBossMonsterAlive() => _monsterList.Exists(static monster => monster.IsLiving && monster._designMonster._isBossMonster);

    public void HitShaking(float time)
    {
        // Stopping first puts the stage back at rest; a rest position taken mid-shake would make it drift for good.
        var shaking = Shaking.Add(_root);
        shaking.StopShaking();
        shaking.Init();
        shaking.StartShaking(time, ShakeAmount);
    }

    public void MoveWave(int wave) => _gimmickSummons.MoveWave(wave);

    public void Bomb()
    {
        // Walks a copy, because AddScore removes monsters from the list and a List must not change
        // while foreach runs over it.
        foreach (var monster in _monsterList.ToArray())
        {
            monster.Kill(isScore: true);
        }
    }

    public void GameEnd()
    {
        // A second call is ignored, so one end opens one popup, whichever way it came about.
        if (_isBattleEnd)
        {
            return;
        }

        _isBattleEnd = true;
        _isPlay = false;
        PopupManager.Instance.Show<PopupBattleEnd>(PopupManager.PopupAnimation.None)?.InitPopup(this);
    }

    /// <summary>Ends the battle and forfeits its score.</summary>
    public void GiveUp()
    {
        // Has to run before GameEnd, which sets _isBattleEnd: giving up counts only while the
        // battle is open and does not mark one that has already ended.
        _isGiveUp |= !_isBattleEnd;
        GameEnd();
    }

    /// <summary>Clears the last floor and counts down to a second chance. No life comes back.</summary>
    public void Replay()
    {
        _isGiveUp = false;
        _isRetry = true;
        _isReplayed = true;
        _replayEffect.Active = true;
        // FindAll returns a new list, so monsters can leave _monsterList during the loop. These
        // kills are made without score.
        foreach (var monster in _monsterList.FindAll(monster => monster.GetFloor() == LastFloor))
        {
            monster.Kill(isScore: false);
        }

        PopupManager.Instance.Show<PopupRePlay>()?.InitPopup(this);
    }

    /// <summary>
    /// Until this call the battle still counts as ended, so pausing, resuming and GameEnd have no
    /// effect during the countdown. Clearing the flag also lets the next GameEnd through.
    /// </summary>
    public void ReplayGo()
    {
        _isBattleEnd = false;
        _isPlay = true;
    }

    protected override void OnUpdate() => UpdateScore();

    private static IEnumerable<int> ConfiguredIds(string key) =>
        Util.ParseInts(TableManager.Get<DesignGameConfig>().GetGameConfigString(key), BadPiece.Throws);

    private void ShowScore() => _scoreLabel.Text = _lerpScore.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// The developer's scene is tested first and takes the configured character; otherwise a
    /// practice uses the character chosen for it, and a normal battle the party's. Only the
    /// character differs in a practice: PlaceAllies still takes towers and pets from the party.
    /// </summary>
    private static Character ChooseCharacter()
    {
        if (IsDeveloperScene)
        {
            return new Character { _designId = TableManager.Get<DesignGameConfig>().GetGameConfigInt("DefaultCharacter") };
        }

        var info = Global.Instance._battleInfo;
        return info.IsPractice
            ? TableManager.Get<DesignCharacter>().GetData(info._practiceCharacterId)!.GetCharacter()
            : PartyManager.Instance.GetBattleCharacter()!;
    }

    private void PlaceAllies()
    {
        foreach (var tower in IsDeveloperScene ? TempTowerList() : PartyManager.Instance.GetBattleTower())
        {
            Stand<BattleTower>("Towers", tower._slot).Init(this, tower, _floorScale[tower._slot - 1]);
        }

        foreach (var pet in IsDeveloperScene ? TempPetList() : PartyManager.Instance.GetBattlePet())
        {
            Stand<BattlePet>("Pets", pet._slot).Init(this, pet, _renderTarget, _floorScale[pet._slot - 1]);
        }
    }

    /// <summary>
    /// The stage has a node named after each slot used, with the component already on it; the units
    /// parse that same name as their floor.
    /// </summary>
    private T Stand<T>(string group, int slot)
        where T : Component => _root[group].Need<T>(slot.ToString(CultureInfo.InvariantCulture));
}
