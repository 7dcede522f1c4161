/*
 * Drives one pet through a small loop: keep or find a target, close in on it, bite once the attack
 * delay has passed, and wait for the bite's animation to end. BattleData.PlaceAllies calls Init
 * for each pet it places, and Init has to come first, since it builds the figure and reads the
 * design values. After that OnUpdate runs UpdatePet while the battle plays. The figure's current
 * animation is part of the state: as long as it is "attack", the pet neither moves nor chooses a
 * target.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>A pet on its floor: it picks a monster by its kind's rule, runs to it and bites.</summary>
public sealed class BattlePet : Component
{
    private const int _renderQValue = 10;
    private const float BiteReach = 20;
    private const string Attack = "attack";
    private const string Idle = "idle";

    /// <summary>
    /// Parsed from the node's name, by which BattleData.Stand finds the pet's slot, so slot and
    /// floor are one number.
    /// </summary>
    private int _floor;
    /// <summary>
    /// Null until Init, which keeps OnUpdate idle on a slot without a pet.
    /// </summary>
    private BattleData? _battleData;
    private Pet _pet = null!;
    private DesignPet.Data _designPet = null!;
    private DesignActor.Data _designActor = null!;
    private Node _petObj = null!;
    private Widget _renderTarget = null!;
    private Figure _skeletonAnimation = null!;
    /// <summary>
    /// Seconds of play since the last bite, capped at _attackDelay. It starts at 0, so the first
    /// bite waits a full delay too.
    /// </summary>
    private float _time;
    private long _attack = 1;
    private float _attackDelay;
    private float _moveSpeed;
    private BattleMonster? _target;
    private Node _effectRoot = null!;

    public BattleMonster? GetTarget() => _target;

    public bool IsAttack() => _skeletonAnimation.Animation == Attack;

    public void Init(BattleData battleData, Pet pet, Widget renderTarget, float floorScale)
    {
        _floor = int.Parse(Node.Name, CultureInfo.InvariantCulture);
        _battleData = battleData;
        _pet = pet;
        _renderTarget = renderTarget;
        _designPet = pet.GetDesignPet();
        _attack = _designPet.GetAttack(pet._level);
        _attackDelay = _designPet.GetAttackDelay(pet._level);
        _moveSpeed = _designPet.GetMoveSpeed(pet._level);
        _petObj = BattleAssets.AddPrefab("Prefab_BattlePet", Node);
        _petObj.Name = _designPet._id.ToString(CultureInfo.InvariantCulture);
        InitSpine(floorScale);
        _effectRoot = _petObj["Effect"];
        _petObj["Emotion"].Add<BattlePetEmotion>().Init(battleData, this);
    }

    protected override void OnUpdate()
    {
        if (_battleData is { _isPlay: true })
        {
            UpdatePet();
        }
    }

    private void InitSpine(float floorScale)
    {
        _designActor = _pet.GetDesignActor();
        var look = _designActor._spineData;
        _skeletonAnimation = _petObj.FirstInTree<Figure>()!;
        _skeletonAnimation.Load(ResManager.GetSkeletonDataAssetOutLine(look._folder, look._data, _floor * 2)!, "normal");
        _skeletonAnimation.SortAbove(_renderTarget, _renderQValue);
        _skeletonAnimation.Completed += CompleteAnimation;
        InitCollider();
        ChangeAnimation(Idle);
        // Size goes on the component's own node; RunToward mirrors the figure's node below it, so
        // turning round does not overwrite this scale.
        Node.Scale = new Vector2(look._scale * floorScale);
    }

    private void InitCollider() => BattleAssets.SizeShadow(_petObj.Need<Sprite>("Shadow"), _designActor._collideSize);

    private void UpdatePet()
    {
        // Counts on during a run, so a pet that arrives after a long way can bite at once.
        _time = Math.Min(_time + Host.Clock.Delta, _attackDelay);
        if (IsAttack())
        {
            return;
        }

        // With no target the left side is null, which also differs from true, so one test covers
        // "none yet" and "no longer prey". A valid target is kept even when a more appealing
        // monster turns up.
        if (_target?.IsPreyOn(_floor) != true)
        {
            _target = FindTarget();
        }

        if (_target is null)
        {
            ChangeAnimation(Idle);
            return;
        }

        var gap = _target.Node.X - Node.X;
        if (Math.Abs(gap) > BiteReach)
        {
            RunToward(Math.Sign(gap));
        }
        else if (_time >= _attackDelay)
        {
            Bite(_target);
        }
    }

    private BattleMonster? FindTarget()
    {
        BattleMonster? best = null;
        foreach (var monster in _battleData!._monsterList)
        {
            // The strict comparison leaves a tie with the monster that comes first in the list,
            // the one summoned earlier.
            if (monster.IsPreyOn(_floor) && (best is null || Appeal(monster) > Appeal(best)))
            {
                best = monster;
            }
        }

        return best;
    }

    /// <summary>
    /// The highest value wins, so rules that want the smallest number negate it: at distances 40
    /// and 90, -40 beats -90 and the nearer monster is taken. An unlisted rule gives 0 to all,
    /// which makes FindTarget return the first prey.
    /// </summary>
    private double Appeal(BattleMonster monster) => _designPet._targetType switch
    {
        DesignPet.Data.TargetType.Nearby => -monster.DistanceTo(Node),
        DesignPet.Data.TargetType.MoveSpeed => monster._designMonster._moveSpeed,
        DesignPet.Data.TargetType.HP_High => (double)monster._hp,
        DesignPet.Data.TargetType.HP_Low => (double)-monster._hp,
        _ => 0,
    };

    private void RunToward(int side)
    {
        ChangeAnimation("run");
        Node.X += side * _moveSpeed * Host.Clock.Delta;
        // A run to the right (side 1) mirrors the figure with -1; to the left it is shown as
        // drawn.
        _skeletonAnimation.Node.Scale = new Vector2(-side, 1);
    }

    private void Bite(BattleMonster target)
    {
        _time = 0;
        ChangeAnimation(Attack);
        SkillAction.AddSkillEffect(_battleData!, _designPet._attackEffect, _effectRoot, 0);
        target.Damage(_attack, isScore: true, isMakeBattleItem: true);
        SkillAction.AddSkillEffect(_battleData!, _designPet._hitEffect, target.GetEffectRoot(), 0);
        // Forgetting the target makes UpdatePet choose afresh after this bite, instead of staying
        // with the same monster while it is prey.
        if (_designPet._targetReset)
        {
            _target = null;
        }
    }

    private void ChangeAnimation(string animation)
    {
        // Without this test a loop would start over in every frame that asks for it. Attack is
        // played once, so that it completes and CompleteAnimation can go back to idle.
        if (_skeletonAnimation.Animation != animation)
        {
            _skeletonAnimation.Play(animation, loop: animation != Attack);
        }
    }

    private void CompleteAnimation(string animation)
    {
        if (animation == Attack)
        {
            ChangeAnimation(Idle);
        }
    }
}
