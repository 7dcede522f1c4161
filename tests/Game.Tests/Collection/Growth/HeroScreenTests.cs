/*
 * Walks through the hero popup and the popups that open from it, auditing the screen at each stop.
 * The long test is one chain of taps, so each audit starts from what the step before left open,
 * and a step moved or removed changes the later pictures. The other tests measure rectangles to
 * show that neighbouring parts don't overlap.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the hero popup and its growth popups, audited in every language.</summary>
public sealed class HeroScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_hero_popups_are_whole(SupportLanguage.Language language)
    {
        using var game = HeroJourneys.Collector(gold: 5_000).Owning(HeroJourneys.LeafRune, 1).Speaking(language).AtLobby();
        // The quick notices of the missions that the popup counts go first.
        game.OpenHeroes().Pass(5).Audit("Heroes");
        game.Tap("Sort/Name").Tap("FilterAttribute/Fire").Audit("HeroesByNameOfFire");
        game.Tap("FilterChange").Tap("FilterNation/Coast").Audit("HeroesNoneMatch").Tap("FilterChange");

        game.Tap("Growth/Enchant").Audit("Enchant").Tap("RightButton").Audit("EnchantLocked").Tap("CharacterEnchant/Close");
        var hero = PopupManager.Instance.GetPopupScript<PopupCharacter>()!.Selected!;
        // The effect popup is opened directly for the hero selected in the list, so no enchant has
        // to be paid for or succeed.
        game.Then(() => PopupManager.Instance.Show<PopupFxCharacterEnchant>()!.InitPopup(hero)).Audit("EnchantEffect", afterSeconds: 0.6f);

        game.Pass(2).Tap("Growth/Potential").Tap("OK").Audit("PotentialReveal", afterSeconds: 0.8f);
        game.Pass(3).Tap("Location/3/On").Audit("Potential");
    }

    [Fact]
    public void The_potential_popups_purses_leave_the_top_bars_purses_whole()
    {
        using var game = HeroJourneys.Collector(gold: 5_000).AtLobby();
        game.OpenHeroes().Pass(5).Tap("Growth/Potential").Pass(1);
        // Both bounds are taken relative to the scene root, as rectangles from different parents
        // could not be compared.
        var own = Widget.BoundsOf(game.Find("Potential/MoneyPosition"), game.Host.Scenes.Root);
        var bar = Widget.BoundsOf(game.Find("Globalmenu/Currencies"), game.Host.Scenes.Root);
        Assert.False(own.Overlaps(bar), $"{own} over {bar}");
    }

    [Theory]
    [EveryLanguage]
    public void The_grade_up_caption_stands_clear_of_the_pager_and_the_next_grade(SupportLanguage.Language language)
    {
        using var game = HeroJourneys.Collector(gold: 50_000).Speaking(language).AtLobby();
        // The card is found by a string from the tables, so the same tap works in each language.
        game.OpenHeroes().Pass(5).Tap($"PositionList/'{TableManager.String(1010005)}'").Pass(0.5f).Audit("HeroGradeUp");

        var caption = Box(game.Find<Label>("Grow/Grade/Caption/Label"));
        var next = game.Find<Sprite>("Grow/Grade/Caption/Next").GlobalRect;
        // At least 8 units must lie between them: a caption ending at 100 needs the next grade to
        // start at 108 or later.
        Assert.True(caption.Max.X + 8 <= next.Min.X, $"The caption, at {caption}, touches the next grade, at {next}.");
        foreach (string arrow in new[] { "Info/Left", "Info/Right", "Grow/Grade/GradeUp" })
        {
            var box = game.Find<Widget>(arrow).GlobalRect;
            Assert.False(box.Overlaps(caption) || box.Overlaps(next), $"The caption's row, at {caption} and {next}, touches {arrow}, at {box}.");
        }
    }

    /// <summary>
    /// Measures the text itself, not the label's rectangle, which can be larger or smaller than the
    /// words. Centring the box on the rectangle holds for text that is centred in its label.
    /// </summary>
    private static Rect Box(Label label) => Rect.Around(label.GlobalRect.Center, label.TextSize);
}
