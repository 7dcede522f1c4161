/*
 * Turns skill rows from the tables into damage, status effects, a changed projectile and visible
 * effects. UseSkill shows the full-screen effect, picks the targets and runs each of the skill's
 * functions over them. AddSkillEffect is static and takes the battle's data as an argument, so the
 * weapon can show effects without casting a skill. Init must come before UseSkill, which relies on
 * _battleData throughout.
 */
namespace Tierwatch.Game;

/// <summary>Casts skills, and shows the effects that the tables describe.</summary>
public sealed class SkillAction : Component
{
    private const float DefaultEffectSeconds = 5;
    private const int SortOffset = 10;

    private BattleData _battleData = null!;

    /// <summary>Shows an effect under <paramref name="target"/>, with its sound and its shake.</summary>
    public static void AddSkillEffect(BattleData battleData, int skillEffectId, Node? target, float duration)
    {
        if (TableManager.Get<DesignSkillEffect>().GetData(skillEffectId) is not { } design)
        {
            return;
        }

        // Only the picture needs a live target and a template; the sound and the shake below go
        // ahead without them. A duration of 0 or less becomes 5 seconds.
        if (target.IsAlive() && ResManager.GetObject(design._prefabData) is { } template)
        {
            var (effect, isNew) = battleData._effects.Show(template, target, duration > 0 ? duration : DefaultEffectSeconds);
            if (isNew)
            {
                // Drawn the effects' steps above the scenery, or higher where the effect's own template puts a part
                // higher: a volley's sparks, a step above its flashes, are then drawn together after all of them.
                foreach (var renderer in effect.AllInTree<Renderer>())
                {
                    // A part at depth 3 is raised to 10, while one at depth 11 stays at 11.
                    TargetRenderQChanger.Get(renderer.Node).SetTarget(battleData.GetRenderTarget(), Math.Max(SortOffset, renderer.Depth));
                }
            }

            if (target.Enclosing<BattleMonster>() is { } monster)
            {
                // Set on reused copies too, since the last monster may have had another scale.
                effect.GetOrAdd<ParticleScaling>().SetScale(monster.GetEffectScale());
            }
        }

        if (design._soundName.Length > 0)
        {
            SoundManager.Instance.PlayBattleSEOverlap(design._soundFolder, design._soundName);
        }

        if (design._shaking > 0)
        {
            battleData.HitShaking(design._shaking);
        }
    }

    public void Init(BattleData battleData) => _battleData = battleData;

    public void UseSkill(DesignSkill.Data designSkill, Node? owner, int level)
    {
        AddSkillEffect(_battleData, designSkill._fullScreenEffect, _battleData.GetEffectRoot(), 0);
        // Chosen once, so a later function works on the same monsters even after an earlier one
        // has hurt them.
        var targets = FindTarget(owner, designSkill);
        foreach (var function in designSkill.GetSkillFunction())
        {
            UseSkillFunction(targets, function, level);
        }
    }

    public List<BattleMonster> FindTarget(Node? owner, DesignSkill.Data designSkill)
    {
        // This type ignores the owner, the floor, the reach and the maximum count, so it is the
        // one that finds monsters for a null owner.
        if (designSkill._targetType == DesignSkill.Data.TargetType.All)
        {
            return _battleData._monsterList.FindAll(monster => monster.IsLiving);
        }

        // Without a tower there are no targets, yet a Projectile function still works, as it uses
        // none.
        if (owner?.Get<BattleTower>() is not { } tower)
        {
            return [];
        }

        var (left, right) = Reach(owner.X, designSkill);
        var targets = _battleData._monsterList.FindAll(
            monster => monster.IsPreyOn(tower.GetFloor()) && monster.Node.X >= left && monster.Node.X <= right);
        // With a limit of 3 and five monsters in reach, sorting nearest first makes the cut drop
        // the two farthest. A limit of 0 keeps them all.
        if (designSkill._applyMaxCount > 0 && targets.Count > 1)
        {
            targets.Sort((a, b) => a.DistanceTo(owner).CompareTo(b.DistanceTo(owner)));
            if (targets.Count > designSkill._applyMaxCount)
            {
                targets.RemoveRange(designSkill._applyMaxCount, targets.Count - designSkill._applyMaxCount);
            }
        }

        return targets;
    }

    public void UseSkillFunction(List<BattleMonster> targets, DesignSkillFunction.Data designSkillFunction, int level)
    {
        // Levels count from 1 and the columns from 0, so level 1 reads entry 0; both columns need
        // an entry for the level.
        var value = designSkillFunction._value[level - 1];
        var duration = designSkillFunction._duration[level - 1];
        if (designSkillFunction._type == DesignSkillFunction.Data.Type.Projectile)
        {
            // The value is a projectile's id here, not an amount, and the duration is how long the
            // weapon shoots it.
            _battleData.GetBattleArrow().ChangeProjectile((int)value, duration);
            return;
        }

        foreach (var target in targets)
        {
            if (designSkillFunction._type == DesignSkillFunction.Data.Type.Damage)
            {
                target.Damage((long)value, isScore: true, isMakeBattleItem: true);
            }
            else
            {
                target.AddSkillFunction(designSkillFunction, level);
            }

            foreach (var effectId in designSkillFunction._hitEffect)
            {
                AddSkillEffect(_battleData, effectId, target.GetEffectRoot(), duration);
            }
        }
    }

    /// <summary>
    /// For a tower at 100 with a target value of 50, Both gives 50 to 150, Left 50 to 100 and Right
    /// 100 to 150; FindTarget counts the edges as inside.
    /// </summary>
    private static (float Left, float Right) Reach(float x, DesignSkill.Data skill) => skill._targetType switch
    {
        DesignSkill.Data.TargetType.Both => (x - skill._targetValue, x + skill._targetValue),
        DesignSkill.Data.TargetType.Left => (x - skill._targetValue, x),
        DesignSkill.Data.TargetType.Right => (x, x + skill._targetValue),
        _ => (0, 0),
    };
}
