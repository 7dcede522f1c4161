namespace Tierwatch.Game.Tests;

/// <summary>A running battle whose spawner and weapon are switched off, so that a test sets the stage by hand.</summary>
internal sealed class Arena : IDisposable
{
    public const int Slime = 101;
    public const int Bat = 102;
    public const int Beetle = 104;
    public const int SlimeKing = 105;
    public const int Mimic = 106;

    public Arena(Func<Player, Player>? prepare = null)
    {
        Game = Player.Returning();
        (prepare?.Invoke(Game) ?? Game).AtLobby().StartBattle();
        Battle = Game.Battle();
        Battle._gimmickSummons.Enabled = false;
        Weapon.Enabled = false;
        Clear();
    }

    public Player Game { get; }

    public BattleData Battle { get; }

    public BattleArrow Weapon => Battle.GetBattleArrow();

    /// <summary>The shots in flight; those that have landed wait, put away, for the next shot.</summary>
    public List<ProjectileBase> Shots => Battle.Node.AllInTree<ProjectileBase>().FindAll(shot => !shot._isDeath);

    /// <summary>A monster that walks left from a place on a floor.</summary>
    public BattleMonster Walker(int id, int floor, float x) =>
        Battle.SummonMonster(id, new Vector2(x, floor switch { 1 => 270, 2 => 70, _ => -150 }), BattleMonster.Direction.Left, floor);

    /// <summary>A monster that stays where it is put, with more health than any test takes.</summary>
    public BattleMonster Dummy(int floor, float x, int id = Slime, long hp = 100_000)
    {
        var monster = Walker(id, floor, x);
        monster._isJump = true;
        monster._hp = monster._maxHp = hp;
        return monster;
    }

    public void Shoot(int projectileId, float x = 0) => ProjectileBase.AddProjectile(
        Battle, 100, TableManager.Get<DesignProjectile>()[projectileId], Battle.Node["Ground"],
        new Vector2(x, -488) / Screen.WorldUnit, 0);

    public void Cast(int skillId) => Battle._skillAction.UseSkill(TableManager.Get<DesignSkill>()[skillId], owner: null, level: 1);

    /// <summary>Switches the weapon on and drops an item into it.</summary>
    public void Catch(int itemId)
    {
        Weapon.Enabled = true;
        var design = TableManager.Get<DesignBattleItem>()[itemId];
        var item = Game.Find("BattleItem").AddChild(ResManager.GetObject(design._prefab)!).Add<BattleItem>();
        var carrier = Dummy(floor: 3, Weapon.Node.GlobalPosition.X);
        carrier.Kill(isScore: false);
        item.Init(design, carrier);
        Game.WaitUntil(item.IsDeath);
    }

    public void Clear()
    {
        Array.ForEach([.. Battle._monsterList], monster => monster.Kill(isScore: false));
        Shots.ForEach(shot => shot.Node.Destroy());
    }

    public void Dispose() => Game.Dispose();
}
