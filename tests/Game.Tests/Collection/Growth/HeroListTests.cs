/*
 * Drives the hero popup through its filter buttons and then reads the node tree: which cards hold
 * a hero, how far the list is scrolled and which row objects remain.
 */
namespace Tierwatch.Game.Tests;

/// <summary>The hero popup's list of cards, as its sort bar changes it.</summary>
public sealed class HeroListTests
{
    [Fact]
    public void A_new_filter_shows_its_heroes_from_the_top_in_the_rows_that_the_list_has_less_those_it_does_not_need()
    {
        using var game = Player.Returning().Arrange(c =>
        {
            foreach (int hero in Enumerable.Range(HeroJourneys.Wren, 14))
            {
                c.WithHero(hero);
            }
        }).AtLobby().OpenHeroes();
        var list = game.Find("PositionList");
        var view = list.FirstInTree<ScrollView>()!;
        // Copied before the filter is tapped, so that the check below compares the earlier row
        // objects with those left afterwards.
        var rows = list.FirstInTree<RecycledRows>()!.Rows.ToList();
        var all = game.Listed();
        view.Move(new Vector2(0, 150));
        game.Pass(0.5f);
        // Without a real scroll here, the zero offset expected after the filter would prove
        // nothing.
        Assert.NotEqual(Vector2.Zero, view.Offset);

        game.Tap("FilterAttribute/Fire").Pass(0.5f);

        Assert.Equal(Vector2.Zero, view.Offset);
        Assert.Equal(rows.Take(3), list.FirstInTree<RecycledRows>()!.Rows);
        var fire = game.Listed();
        Assert.NotEmpty(fire);
        // The filter has to drop some heroes and may add none that the full list lacked.
        Assert.True(fire.Count < all.Count && fire.All(all.Contains), string.Join(", ", fire));
    }

    [Fact]
    public void A_filter_that_matches_no_hero_shows_empty_cards_with_the_note_over_them()
    {
        using var game = HeroJourneys.Collector(gold: 0).AtLobby().OpenHeroes();
        game.Tap("FilterChange").Tap("FilterNation/Coast").Pass(0.5f);

        var cards = game.Find("PositionList").AllInTree<CharacterCard>(activeOnly: true).Where(card => card.Node.ActiveInTree).ToList();
        // Assert.All passes on an empty sequence, so the cards must be shown to exist first.
        Assert.NotEmpty(cards);
        Assert.All(cards, card => Assert.True(card.Held is null && card.Node["Off"].ActiveInTree && !card.Node["On"].ActiveInTree));
        Assert.True(game.Shows("PositionList/Empty"));
    }
}
