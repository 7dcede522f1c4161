namespace Tierwatch.Game.Tests;

/// <summary>The ways to the hero popups, and players who own a few heroes.</summary>
public static class HeroJourneys
{
    public const int Wren = 1001;
    public const int Bram = 1002;
    public const int Pip = 1003;
    public const int Isolde = 1005;
    public const int Tamsin = 1013;
    public const int Corwin = 1014;
    public const int LeafRune = 111;

    /// <summary>Somebody with four heroes at different stages.</summary>
    public static Player Collector(long gold = 0) => Player.Returning(gold: gold).Arrange(c => c
        .WithHero(Bram, level: 4)
        .WithHero(Pip, level: 10, grade: 2)
        .WithHero(Isolde, level: 7, grade: 3, enchantLevel: 2));

    extension(Player game)
    {
        /// <summary>Opens the hero popup from the Play view's button.</summary>
        public Player OpenHeroes() => game.Tap("Heroes").Pass(0.5f);

        /// <summary>The design ids of the heroes on the list's cards, in the list's order.</summary>
        public List<int> Listed() =>
            [.. game.Find("PositionList").AllInTree<CharacterCard>(activeOnly: true)
                .Where(card => card.Held is not null)
                .OrderBy(card => int.Parse(card.Node.Name, System.Globalization.CultureInfo.InvariantCulture))
                .Select(card => card.Held!._designId)];
    }
}
