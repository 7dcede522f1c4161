namespace Tierwatch.Game;

/// <summary>What a set of tables knows of the world around it.</summary>
public sealed record TableContext(Func<DateTime> Now, Func<Dice> Dice, Func<SupportLanguage.Language> Language, Action<string> Log)
{
    /// <summary>The surroundings of the running game.</summary>
    public static TableContext Game { get; } =
        new(Util.GetCurrentTime, () => Util.Local, Option.GetLanguage, Tierwatch.Game.Log.Normal);

    /// <summary>Surroundings that need no running game. Texts read in English.</summary>
    public static TableContext Standalone(TimeProvider clock, Dice dice, Action<string>? log = null) =>
        new(() => GameClock.Now(clock), () => dice, () => SupportLanguage.Language.English, log ?? (_ => { }));
}
