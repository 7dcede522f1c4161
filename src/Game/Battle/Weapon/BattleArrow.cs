/*
 * Runs the player's weapon: sliding, automatic shots, the special skill and caught items. Init
 * connects the skeleton's events, the controls and the skill card. While the battle plays,
 * OnUpdate runs down a temporary projectile, counts towards the next attack and ages the items, in
 * that order. Shot only starts the attack animation; the skeleton's event then launches the
 * projectile in SpineEvent and lets the next wait begin. Items kept in _battleItemData change both
 * the attack and the wait through GetBattleItemValue.
 */
namespace Tierwatch.Game;

/// <summary>The player's weapon: it shoots by itself, casts the special skill and catches items.</summary>
public sealed partial class BattleArrow : Component, ITriggerListener
{
    private const int _renderQValue = 5;

    /// <summary>
    /// Keyed by the item's id, so catching the same kind again replaces its entry instead of
    /// stacking.
    /// </summary>
    private readonly Dictionary<int, BattleItem.BattleItemData> _battleItemData = [];
    private Battle _battle = null!;
    private BattleData _battleData = null!;
    private Character _character = null!;
    private DesignCharacter.Data _designCharacter = null!;
    private DesignProjectile.Data? _designProjectile;
    private DesignSkill.Data? _designSkill;
    private Widget _renderTarget = null!;
    /// <summary>
    /// True from the start of an attack until its event; no time is counted towards the next shot
    /// meanwhile.
    /// </summary>
    private bool _isShot;
    private float _time;
    /// <summary>
    /// Seconds to wait between attacks, although it comes from GetAttackSpeed: a smaller number
    /// shoots faster.
    /// </summary>
    private float _shotTime = 1;
    private Figure _skeletonAnimation = null!;
    private Node _ground = null!;
    private SkillCard? _skillCard;
    private DesignProjectile.Data? _changeProjectile;
    private float _changeProjectileTime;
    private Node _effectRoot = null!;
    private Node _getItemGuide = null!;
    private Node _battleItemRoot = null!;

    /// <summary>What the next shot will be.</summary>
    public DesignProjectile.Data? Projectile => _changeProjectile ?? _designProjectile;

    /// <summary>
    /// Also false before Init, while _battleData is still null.
    /// </summary>
    private bool IsPlaying => _battleData is { _isPlay: true };

    public void Init(Battle battle, Character character, Node ground, Widget renderTarget)
    {
        _battle = battle;
        _battleData = battle.GetBattleData();
        _character = character;
        _designCharacter = character.GetDesignCharacter();
        _designProjectile = TableManager.Get<DesignProjectile>().GetData(_designCharacter._projectileId);
        _shotTime = character.GetAttackSpeed();
        _ground = ground;
        _renderTarget = renderTarget;
        // Must precede the lookup of _effectRoot, which goes through the figure found here.
        InitWaapon();
        InitArrowInput();
        InitSpecialSkill();
        _effectRoot = _skeletonAnimation.Node["Effect"];
        _getItemGuide = Node["GetItemGuide"];
        _getItemGuide.Active = false;
        _battleItemRoot = battle.GetBattleUI()["BattleItem"];
    }

    public void ChangeProjectile(int projectileId, float duration)
    {
        // An id without a row gives null, and Projectile falls back to the character's own. A
        // second change replaces both the projectile and the time left.
        _changeProjectile = TableManager.Get<DesignProjectile>().GetData(projectileId);
        _changeProjectileTime = duration;
    }

    public float GetBattleItemValue(DesignBattleItem.Data.Function function, float baseValue)
    {
        foreach (var item in _battleItemData.Values)
        {
            if (item._designBattleItem._function == function && item.IsRunning)
            {
                // Running items of one function multiply: an attack of 100 with factors 1.5 and 2
                // gives 300. For AttackSpeed the base is a wait, so a factor of 0.5 halves it and
                // doubles the rate.
                baseValue *= item._designBattleItem._functionValue;
            }
        }

        return baseValue;
    }

    public void OnTriggerEnter(Trigger other)
    {
        if (IsPlaying && other.Node.Tag == BattleItem.Tag && other.Node.Get<BattleItem>() is { } item && !item.IsDeath())
        {
            Apply(item._designBattleItem);
            // Together with the IsDeath test above, this keeps an item from being applied again on
            // another touch.
            item.SetDeath(true);
        }
    }

    protected override void OnUpdate()
    {
        CheckInput();
        if (!IsPlaying)
        {
            return;
        }

        // The time runs down only while a changed projectile is set and the battle plays.
        if (_changeProjectile is not null && (_changeProjectileTime -= Host.Clock.Delta) <= 0)
        {
            _changeProjectile = null;
        }

        Shot();
        UpdateBattleItem();
    }

    private void InitWaapon()
    {
        _skeletonAnimation = Node.Need<Figure>("Weapon");
        var look = _designCharacter._spineData;
        _skeletonAnimation.Load(ResManager.GetSkeletonDataAsset(look._folder, look._data), "normal");
        _skeletonAnimation.SortAbove(_renderTarget, _renderQValue);
        _skeletonAnimation.Completed += CompleteAnimation;
        _skeletonAnimation.Signalled += SpineEvent;
        _skeletonAnimation.Play("idle", loop: true);
    }

    private void InitSpecialSkill()
    {
        var place = _battle.GetBattleUI()["Skill"];
        place.DestroyChildren();
        _designSkill = TableManager.Get<DesignSkill>().GetData(_designCharacter._specialSkillId);
        if (_designSkill is not null)
        {
            _skillCard = SkillCard.Add(place, _designSkill);
            SceneDirector.BuildButtonMessage(place, UseSpecialSkill);
            // The skill begins on cool-down, so it cannot be cast at the very start of a battle.
            _skillCard.SetCoolTime(_designSkill._coolDown);
        }
    }

    private void UseSpecialSkill(Button btn)
    {
        if (_skillCard!.IsCoolTime())
        {
            InstanceMsg.Instance.AddMsg(TableManager.String(TextId.SkillCoolingDown, _skillCard.GetCoolTime()));
            return;
        }

        // With no owner, only a skill that targets All finds monsters; one that changes the
        // projectile needs no target.
        _battleData._skillAction.UseSkill(_designSkill!, owner: null, level: 1);
        _skillCard.SetCoolTime(_designSkill!._coolDown);
    }

    private void Shot()
    {
        // Testing the character's own projectile here ensures that Projectile has a fallback when
        // the attack's event reads it.
        if (_isShot || _designProjectile is null)
        {
            return;
        }

        _time += Host.Clock.Delta;
        // The wait is worked out anew each frame, so an item caught or run out midway changes the
        // current wait too.
        if (_time >= GetBattleItemValue(DesignBattleItem.Data.Function.AttackSpeed, _shotTime))
        {
            _time = 0;
            _isShot = true;
            _skeletonAnimation.Play("attack", loop: false);
        }
    }

    /// <summary>The projectile leaves on the one event of the weapon's attack.</summary>
    private void SpineEvent(SkeletonEvent e)
    {
        // Lets Shot count again; without the event the weapon would stay silent after one attack.
        // The projectile and the attack value are read now, so a change made during the swing
        // already applies.
        _isShot = false;
        var projectile = Projectile!;
        // The cast drops the fraction: 15 times 1.5 is 22.5 and hits as 22.
        var attack = (int)GetBattleItemValue(DesignBattleItem.Data.Function.Attack, _character.GetAttack());
        ProjectileBase.AddProjectile(_battleData, attack, projectile, _ground, Node.WorldPosition, Node.Rotation);
        SkillAction.AddSkillEffect(_battleData, projectile._attackEffect, _effectRoot, 0);
    }

    private void CompleteAnimation(string animation)
    {
        // The attack does not loop, so idle has to be started again after it; the end of an idle
        // round needs nothing.
        if (animation == "attack")
        {
            _skeletonAnimation.Play("idle", loop: true);
        }
    }

    private void Apply(DesignBattleItem.Data item)
    {
        // Bomb and Wave act at once and are not stored. Other functions are kept and count for as
        // long as the item runs.
        switch (item._function)
        {
            case DesignBattleItem.Data.Function.Bomb:
                _battleData.Bomb();
                break;
            case DesignBattleItem.Data.Function.Wave:
                _battleData.MoveWave((int)item._functionValue);
                break;
            default:
                _battleItemData[item._id] = new BattleItem.BattleItemData(item);
                break;
        }

        SkillAction.AddSkillEffect(_battleData, item._effectId, _battleData.GetEffectRoot(), item._duration);
    }

    private void UpdateBattleItem()
    {
        // The guide shows while at least one node hangs under the battle item root.
        _getItemGuide.Active = _battleItemRoot.Children.Count > 0;
        foreach (var (id, item) in _battleItemData)
        {
            item._time += Host.Clock.Delta;
            if (!item.IsRunning)
            {
                // Dictionary allows Remove during its own enumeration in modern .NET; adding an
                // entry inside this loop would make it throw.
                _battleItemData.Remove(id);
            }
        }
    }
}
