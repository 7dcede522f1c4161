namespace Tierwatch.Game;

/// <summary>What a set of tables knows of the world around it.</summary>
public sealed record TableContext(Func<DateTime> Now, Func<Dice> Dice, Func<SupportLanguage.Language> Language, Action<string> Log)
{
    /// <summary>The surroundings of the running game, whose player has bought and can summon what the game was told.</summary>
    public static TableContext Game { get; } =
        new(Util.GetCurrentTime, () => Util.Local, Option.GetLanguage, Tierwatch.Game.Log.Normal)
        {
            Bought = shopId => ShopManager.Instance.GetShopRecord(shopId)?._count ?? 0,
            SummonName = group => GachaManager.instance.GetGachaGroup(group) is { } summon ? GachaGroup.TextOf(summon._name) : 0,
            LoginDays = mission => Global.Instance.GetSpecialMissionGroup(mission)?._lastUpdateDay,
            TeamLevel = () => Global.Instance._User.GetTeamLevel()._teamLevel,
        };

    /// <summary>How often the player whom the tables serve has bought a product; a set without a player sees none bought.</summary>
    public Func<int, int> Bought { get; init; } = _ => 0;

    /// <summary>The text of a summon's name, by its group; 0 where the set knows of no summons.</summary>
    public Func<int, int> SummonName { get; init; } = _ => 0;

    /// <summary>The days that the player has logged in during a special mission; none before the player's record of it.</summary>
    public Func<int, int?> LoginDays { get; init; } = _ => null;

    /// <summary>The team level of the player whom the tables serve; 0 for a set without a player.</summary>
    public Func<int> TeamLevel { get; init; } = () => 0;

    /// <summary>Surroundings that need no running game. Texts read in English.</summary>
    public static TableContext Standalone(TimeProvider clock, Dice dice, Action<string>? log = null) =>
        new(() => GameClock.Now(clock), () => dice, () => SupportLanguage.Language.English, log ?? (_ => { }));
}
