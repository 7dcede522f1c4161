/*
 * Runs a monster from Init to its death. OnUpdate ages the status effects and then walks the node,
 * while TriggerProcess turns touches into a portal crossing, a goal or a hit. Health is lost
 * through Damage, which Kill uses too, and which hands the death to the battle data once. Status
 * effects live in one dictionary that speed, size and the held state are read from, so a change to
 * it must be followed by ShowState.
 */
using Status = Tierwatch.Game.DesignSkillFunction.Data.Type;

namespace Tierwatch.Game;

/// <summary>A monster: it walks the floors toward the goal, takes hits and suffers status effects.</summary>
public sealed partial class BattleMonster : Component
{
    public DesignMonster.Data _designMonster = null!;
    public long _hp = 100;
    public long _maxHp = 100;
    public bool _isJump;

    /// <summary>
    /// Holds one effect per status type, so two slows do not multiply each other.
    /// </summary>
    private readonly Dictionary<Status, SkillActionData> _skillActionData = [];
    /// <summary>
    /// Scratch list reused each frame; its count also tells RunStatusTimers whether anything has to
    /// be redrawn.
    /// </summary>
    private readonly List<Status> _skillActionDataRemove = [];
    private Battle _battle = null!;
    private BattleData _battleData = null!;
    private DesignActor.Data _designActor = null!;
    private int _floor;
    private bool _isDeath;
    /// <summary>
    /// Seconds of push-back left. The monster stands still while this is above zero, but its status
    /// timers go on.
    /// </summary>
    private float _stuckTime;
    private Direction _dir;
    private float _floorScale = 1;
    private float _effectScale = 1;

    public enum Direction
    {
        Left,
        Right,
        Jump,
    }

    /// <summary>
    /// The two tests differ: a dead monster's node lives on until its grave clip has played.
    /// </summary>
    public bool IsLiving => !_isDeath && this.IsAlive();

    /// <summary>Signed walking speed at this moment: zero while it is held or pushed back.</summary>
    public float Velocity => IsHeld || _stuckTime > 0 ? 0
        : (_dir == Direction.Left ? -1 : 1) * GetSkillActionMultipleValue(Status.Slow, _designMonster._moveSpeed);

    private bool IsHeld => IsSkillAction(Status.Stun) || IsSkillAction(Status.Freeze);

    /// <summary>
    /// False before Init as well, since the pattern fails on a null _battleData.
    /// </summary>
    private bool IsActing => !_isDeath && _battleData is { _isPlay: true };

    public bool IsDeath() => _isDeath;

    public Battle GetBattle() => _battle;

    public BattleData GetBattleData() => _battleData;

    public int GetFloor() => _floor;

    public float GetEffectScale() => _effectScale;

    public void SetStuck(float stuck) => _stuckTime = stuck;

    /// <summary>
    /// Compares positions relative to each node's parent, so both nodes need the same parent.
    /// </summary>
    public float DistanceTo(Node other) => Vector2.Distance(Node.Position, other.Position);

    /// <summary>Whether the pet and the tower of a floor go for this monster. They leave bonus monsters to the player.</summary>
    public bool IsPreyOn(int floor) => _floor == floor && IsLiving && !_designMonster._isBonusMonster;

    /// <summary>
    /// The order matters: BuildBody reads the actor data and both health values, and SetFloor draws
    /// on the nodes that BuildBody finds.
    /// </summary>
    public void Init(Battle battle, DesignMonster.Data designMonster, Direction dir, int floor, Widget renderTarget)
    {
        _battle = battle;
        _battleData = battle.GetBattleData();
        _designMonster = designMonster;
        _designActor = TableManager.Get<DesignActor>().GetData(designMonster._actorId)!;
        _hp = _maxHp = designMonster._hp;
        BuildBody(renderTarget);
        SetFloor(dir, floor, 1, 1);
    }

    /// <summary>
    /// The scales replace the former ones instead of multiplying them: a monster at 0.9 that enters
    /// a floor of 0.8 is drawn at 0.8.
    /// </summary>
    public void SetFloor(Direction dir, int floor, float floorScale, float effectScale)
    {
        _dir = dir;
        _floor = floor;
        _floorScale = floorScale;
        _effectScale = effectScale;
        ShowState();
        ShowWalk();
    }

    public bool IsSkillAction(Status type) => _skillActionData.TryGetValue(type, out var effect) && effect.IsActive();

    /// <summary>
    /// The effect's value is a factor: a base of 40 with a Slow of 0.5 gives 20, and without an
    /// active Slow it stays 40.
    /// </summary>
    public float GetSkillActionMultipleValue(Status type, float baseValue) =>
        IsSkillAction(type) ? baseValue * _skillActionData[type]._value : baseValue;

    public void AddSkillFunction(DesignSkillFunction.Data designSkillFunction, int level)
    {
        // A status that is already listed is renewed in place, not stacked.
        if (_skillActionData.TryGetValue(designSkillFunction._type, out var running))
        {
            running.Renew(designSkillFunction, level);
        }
        else
        {
            _skillActionData[designSkillFunction._type] = new SkillActionData(designSkillFunction, level);
        }

        ShowState();
    }

    public void Damage(long damage, bool isScore, bool isMakeBattleItem)
    {
        // Ice shields from everything but an outright kill.
        if (_isDeath || (IsSkillAction(Status.Freeze) && damage != _hp))
        {
            return;
        }

        _hp -= damage;
        ShowHp();
        if (_hp > 0)
        {
            Flinch();
            return;
        }

        // Set before the grave and the score, so that any further damage returns at the top and
        // the death is counted once. ShowState also relies on it to leave the grave alone.
        _isDeath = true;
        ShowGrave();
        _battleData.AddScore(this, isScore ? _designMonster._score : 0, isMakeBattleItem);
    }

    /// <summary>Kills outright, through ice too, and drops nothing.</summary>
    public void Kill(bool isScore) => Damage(_hp, isScore, isMakeBattleItem: false);

    public void TriggerProcess(Trigger other, bool isEnter)
    {
        // Only the start of a touch counts, and a dead monster or a stopped battle ignores it.
        if (!isEnter || !IsActing || !other.IsAlive())
        {
            return;
        }

        if (other.Node.Tag == GimmickMove.Tag && other.Node.Get<GimmickMove>() is { } gimmick)
        {
            Reach(gimmick);
        }
        else if (other.Node.Tag == ProjectileBase.Tag && other.Node.Get<ProjectileBase>() is { _isDeath: false } projectile
            && projectile._ignoreFloor != _floor && projectile.IsTarget(this))
        {
            TakeHit(projectile);
        }
    }

    protected override void OnUpdate()
    {
        if (!IsActing || _isJump)
        {
            return;
        }

        var seconds = Host.Clock.Delta;
        // Must come before the held check: a stun or freeze ends only by its timer, and would last
        // for good if that check returned first.
        RunStatusTimers(seconds);
        if (IsHeld)
        {
            return;
        }

        if (_stuckTime > 0)
        {
            // Not reached while the monster is held, so a push-back pauses during a freeze and
            // runs on after it.
            _stuckTime -= seconds;
            return;
        }

        Node.X += Velocity * seconds;
    }

    private void RunStatusTimers(float seconds)
    {
        // Leftovers from the last frame would make the count below ask for a needless redraw.
        _skillActionDataRemove.Clear();
        foreach (var (type, effect) in _skillActionData)
        {
            effect._time += seconds;
            if (!effect.IsActive())
            {
                _skillActionDataRemove.Add(type);
            }
        }

        foreach (var type in _skillActionDataRemove)
        {
            _skillActionData.Remove(type);
        }

        if (_skillActionDataRemove.Count > 0)
        {
            ShowState();
        }
    }

    private void Reach(GimmickMove gimmick)
    {
        if (gimmick._gimmickType == GimmickMove.GimmickType.Goal)
        {
            if (gimmick.CheckGoal() && !_designMonster._isBonusMonster)
            {
                BattleAssets.PlaySound("SE_LifeLost");
                _battle.Delay(0, _battle.GameEnd);
            }

            Kill(isScore: false);
        }
        else if (gimmick is { _gimmickType: GimmickMove.GimmickType.Move, _moveTarget: { } target })
        {
            // A portal without a target does not get here, and the monster simply walks on.
            SetFloor(gimmick._direction, gimmick._moveFloor, gimmick._scale, gimmick._effectScale);
            Node.Position = target.Position;
            BattleAssets.FlashPortal(_battleData, gimmick.Node, BattleAssets.PortalOut);
            BattleAssets.FlashPortal(_battleData, target, BattleAssets.PortalIn);
        }
    }

    private void TakeHit(ProjectileBase projectile)
    {
        var design = projectile.GetDesignProjectile();
        // The cast drops the fraction: an attack of 10 times 1.55 deals 15.
        Damage((long)(design._attack * projectile._characterAttack), isScore: true, isMakeBattleItem: true);
        // Push power counts only beyond the monster's weight: power 3 on weight 2 holds it for 0.5
        // seconds, power 2 or less not at all. The result replaces any push-back still running.
        _stuckTime = Math.Max(0, ((float)design._pushPower / _designActor._weight) - 1);
        projectile.Action(this);
        // Hung on the effect root even if this hit killed the monster; Bury returns it to the
        // pool.
        SkillAction.AddSkillEffect(_battleData, design._hitEffect, _effectRoot, 0);
    }
}
