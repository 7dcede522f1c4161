namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the hero popup and its growth popups, audited in every language.</summary>
public sealed class HeroScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_hero_popups_are_whole(SupportLanguage.Language language)
    {
        using var game = HeroJourneys.Collector(gold: 5_000).Owning(HeroJourneys.LeafRune, 1).Speaking(language).AtLobby();
        game.OpenHeroes().Audit("Heroes");
        game.Tap("Growth/Enchant").Audit("Enchant").Tap("RightButton").Audit("EnchantLater").Tap("Close");
        game.Tap("Growth/Potential").Tap("OK").Pass(3).Audit("Potential");
    }
}
