namespace Tierwatch.Harness;

/// <summary>
/// Plays a battle as an attentive person would, with drags and taps alone: leads the monster nearest to the gate,
/// dashes for items and casts the special skill as soon as it is ready.
/// </summary>
public sealed class Marksman(Driver game)
{
    private const float HandSpeed = 1500;
    private const float HandHeight = -300;
    private const float FloorEnd = 315;
    private const float ItemDashHeight = 420;
    private const string SkillCardPath = "Skill/Prefab_SkillCard";

    private readonly BattleData _battle = game.Battle();

    private BattleArrow Weapon => _battle.GetBattleArrow();

    /// <summary>Where the weapon stands on screen: its track is narrower than the screen.</summary>
    private Vector2 WeaponAt => Weapon.Node.GlobalPosition;

    /// <summary>Plays until the battle ends, a condition holds or the time is up, and gives the seconds played.</summary>
    public double Play(float seconds = 600, Func<bool>? until = null)
    {
        double start = game.Host.Clock.Elapsed;
        var card = game.Find<SkillCard>(SkillCardPath);
        Grab();
        while (!_battle._isBattleEnd && game.Host.Clock.Elapsed - start < seconds && until?.Invoke() != true)
        {
            if (_battle._isPlay && !card.IsCoolTime() && _battle._monsterList.Count > 0)
            {
                LetGo();
                game.TapAt(card.Node.GlobalPosition);
                Grab();
            }

            float reach = HandSpeed * game.FrameTime;
            float goal = ItemToCatch() ?? WhereToShoot() ?? WeaponAt.X;
            game.MoveBy(new Vector2(Math.Clamp(goal - WeaponAt.X, -reach, reach), 0));
        }

        double played = game.Host.Clock.Elapsed - start;
        LetGo();
        return played;
    }

    /// <summary>How far a monster has come, in a measure that only needs to keep their order.</summary>
    private static float Progress(BattleMonster monster) =>
        (monster.GetFloor() * 1000) + (monster.GetFloor() == 2 ? monster.Node.X : -monster.Node.X);

    private void Grab() => game.PressAt(new Vector2(WeaponAt.X, HandHeight));

    private void LetGo()
    {
        game.Host.Input.PointerUp(game.Host.Input.PointerPixel);
        game.Step();
    }

    private float? ItemToCatch() => _battle._battle.GetBattleUI()["BattleItem"].AllInTree<BattleItem>()
        .Find(item => !item.IsDeath() && item.Node.GlobalPosition.Y - WeaponAt.Y is > -60 and < ItemDashHeight)?.Node.GlobalPosition.X;

    private float? WhereToShoot()
    {
        var target = _battle._monsterList.Where(monster => Math.Abs(Lead(monster)) < FloorEnd).MaxBy(Progress);
        return target is null ? null : Lead(target);
    }

    /// <summary>Where a monster will be when a shot that leaves now reaches its floor.</summary>
    private float Lead(BattleMonster monster)
    {
        // A shot slows as it climbs; these are the distances that it would cover at full speed in the same time.
        float distance = monster.GetFloor() switch { 1 => 1450, 2 => 830, _ => 400 };
        return monster.Node.X + (monster.Velocity * distance / Weapon.Projectile!._moveSpeed);
    }
}
