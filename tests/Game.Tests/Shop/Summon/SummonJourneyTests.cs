/*
 * Plays summons from end to end: a returning player with set goods goes to the lobby, taps through
 * the list, the confirmation and the revealed heroes, and the test then compares the screen with
 * what the server holds. Most tests go through OpenList, a buy button and Reveal, in that order,
 * and those that pull ten close the heroes with CloseResults. Goods and records are set before the
 * lobby, or changed on the server in the middle of a test to put the game out of step with it.
 */
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

public sealed class SummonJourneyTests
{
    private const int Gems = 12;
    private const int HeroTicket = 51;
    private const int Rubies = 13;

    [Fact]
    public void A_single_summon_reveals_its_hero_and_once_more_summons_another()
    {
        // A single costs 150 gems here, so 400 pay for the first and for once more and leave 100.
        // Tickets are set to none so that the gems are what pays.
        using var game = Player.Returning(gems: 400).Owning(HeroTicket, 0).AtLobby();
        OpenList(game).Tap("Grid/1").Tap("Buy1Button");
        Reveal(game).Tap("CharacterGatchaResult/Onemore");
        Reveal(game).Tap("CharacterGatchaResult/Close");

        // Closing the result must take the confirmation under it away too.
        Assert.False(game.Shows("CharacterGatchaResult") || game.Shows("ShopGatchaConfirm"));
        Assert.Equal(100, game.OnServer(c => c.Count(Gems)));
        Assert.Equal(2, game.OnServer(c => c.Get<SummonRecords>().ByGroup[1]._accumBuyCount));
    }

    [Fact]
    public void A_free_summon_costs_nothing_once_a_day()
    {
        using var game = Player.Returning(gems: 400).Owning(HeroTicket, 0).AtLobby();
        Assert.True(game.Shows("Summon/New"));
        // This test enters through the lobby's own button, where OpenList would send the request
        // directly.
        game.Tap("Summon").WaitFor("ShopGatchaList/Grid/1");
        Assert.True(game.Shows("Grid/3/Free"));

        game.Tap("Grid/3");
        // The price label gives way to a word while the free pull is open, and the button is a
        // different one from the paid Buy1Button.
        Assert.Equal("Free", game.Text("ShopGatchaConfirm/Cost/Label"));
        game.Tap("ButtonGrid/Buy");
        Reveal(game).Tap("CharacterGatchaResult/Close");

        Assert.False(game.Shows("Grid/3/Free"));
        // With the free pull used, the same summon asks its normal price of 100.
        Assert.Equal("100", game.Tap("Grid/3").Text("Buy1Button/Cost"));
        Assert.Equal(400, game.OnServer(c => c.Count(Gems)));
        // The restarted game learns from the server that the free pull is gone, so the lobby mark
        // must not come back.
        Assert.False(game.Restart().Shows("Summon/New"));
    }

    [Fact]
    public void Ten_summons_show_their_heroes_one_after_another_and_then_let_the_banners_through()
    {
        using var game = Player.Returning(gems: 1500).Owning(HeroTicket, 0).AtLobby();
        OpenList(game).Tap("Grid/1").Tap("Buy2Button");
        Reveal(game);
        for (int i = 0; i < 10; i++)
        {
            // Each hero needs time for its reveal before the tap, so the wait for the button is
            // followed by 1.7 seconds.
            game.WaitFor("CharacterGatchaResult/Close1btn").Pass(1.7f).Tap("CharacterGatchaResult/Close1btn");
        }

        Assert.False(game.Shows("CharacterGatchaResult"));
        Assert.Equal(0, game.OnServer(c => c.Count(Gems)));
        // The list of results is static and outlives the popup, so heroes left in it would carry
        // over into the next summon.
        Assert.Empty(PopupCharacterGatchaResult._resultList);
    }

    [Fact]
    public void A_grand_summon_counts_down_to_its_bonus_hero_across_a_restart_and_shows_it_after_the_ten()
    {
        // A ten costs 1350 in this summon, so 3000 gems cover the two that the test makes.
        using var game = Player.Returning(gems: 3000).AtLobby();
        OpenList(game).Tap("Grid/2");
        Assert.Equal(TableManager.String(TextId.SummonBonusLeft, 20), game.Text("ShopGatchaConfirm/BonusLabel/BonusLabel"));
        game.Tap("Buy2Button");
        CloseResults(Reveal(game), 10);

        game.Restart();
        OpenList(game).Tap("Grid/2");
        // The count went from 20 to 10 with the first ten, and after the restart it can only come
        // from the server's record.
        Assert.Equal(TableManager.String(TextId.SummonBonusLeft, 10), game.Text("ShopGatchaConfirm/BonusLabel/BonusLabel"));
        game.Tap("Buy2Button");
        Reveal(game);
        // The bonus hero waits behind the ten, so its mark must be absent from the first card.
        Assert.False(game.Shows("CharacterGatchaResult/Bonus"));
        // Ten results are closed and one more must still be showing, which is the bonus hero.
        CloseResults(game, 10, andMore: true);
        Assert.True(game.Shows("CharacterGatchaResult/Bonus"));
        CloseResults(game, 1);

        Assert.Equal(1, game.OnServer(c => c.Get<SummonRecords>().Bonus[1]._bonusStep));
        // The first bonus came at 20 pulls and the next is due at 30, so 10 are left again.
        Assert.Equal(TableManager.String(TextId.SummonBonusLeft, 10), game.Tap("Grid/2").Text("ShopGatchaConfirm/BonusLabel/BonusLabel"));
    }

    [Fact]
    public void A_ten_paid_by_tickets_and_gems_starts_from_its_summary()
    {
        using var game = Player.Returning(gems: 1500).Owning(HeroTicket, 3).AtLobby();
        OpenList(game).Tap("Grid/1");
        // Three tickets pay three pulls and gems pay the other seven: 7 x 150 = 1,050.
        Assert.Equal(("3", "1,050"), (game.Text("Buy3Button/Cost"), game.Text("Buy3Button/Cost2")));

        game.Tap("Buy3Button");
        Assert.Equal("1,050", game.Text("ShopGatchaConfirm_CurrencyCheck/Cost_2/Label"));
        game.Tap("ShopGatchaConfirm_CurrencyCheck/Yes");
        Reveal(game);

        // All 3 tickets are gone, and 1500 - 1050 leaves 450 gems.
        Assert.Equal((0L, 450L), (game.OnServer(c => c.Count(HeroTicket)), game.OnServer(c => c.Count(Gems))));
    }

    [Fact]
    public void A_step_up_summon_goes_to_its_next_step_after_a_single_pull()
    {
        using var game = Player.Returning(gems: 1000).AtLobby();
        OpenList(game).Tap("Grid/11").Tap("Buy1Button");
        Reveal(game);
        // One pull completes this step, so there is nothing to repeat and the button must be
        // missing.
        Assert.False(game.Shows("CharacterGatchaResult/Onemore"));

        // The effect is pictured 0.6 seconds in, and the audit adds no time of its own. With the
        // 1.4 seconds after it two seconds have passed, by which time the effect must have cleared
        // itself away.
        game.Tap("CharacterGatchaResult/Close").WaitFor("FxGatchaStepUp").Pass(0.6f).Picture("summon-step-up").Audit("SummonStepUp", afterSeconds: 0).Pass(1.4f);
        Assert.False(game.Shows("FxGatchaStepUp") || game.Shows("CharacterGatchaResult"));
        // The confirmation has moved on by itself to the next step, and the list behind it has
        // swapped 11 for 12.
        Assert.Equal(TableManager.String(1190008), game.Text("ShopGatchaConfirm/Name"));
        Assert.Equal(TableManager.String(TextId.SummonStepLeft, 3), game.Text("ShopGatchaConfirm/StepUpLabel/StepUpLabel"));
        Assert.True(game.Shows("ShopGatchaList/Grid/12") && !game.Shows("ShopGatchaList/Grid/11"));
    }

    [Fact]
    public void A_ten_that_completes_a_step_shows_the_next_step_after_its_last_hero()
    {
        using var game = Player.Returning(gems: 2000).AtLobby();
        OpenList(game).Tap("Grid/11").Tap("Buy1Button");
        // The first step is completed here so that the ten below is bought on the second one. Two
        // seconds see the effect out.
        Reveal(game).Tap("CharacterGatchaResult/Close").WaitFor("FxGatchaStepUp").Pass(2);

        game.Tap("Buy2Button");
        // Only nine are closed this way, because the last hero of a completed step has the plain
        // Close button instead of Close1btn.
        CloseResults(Reveal(game), 9, andMore: true);
        game.WaitFor("CharacterGatchaResult/Close").Pass(1.7f).Picture("summon-ten-completes-a-step");
        Assert.False(game.Shows("CharacterGatchaResult/Onemore") || game.Shows("CharacterGatchaResult/Close1btn"));

        game.Tap("CharacterGatchaResult/Close").WaitFor("FxGatchaStepUp").Pass(2);
        Assert.Equal(TableManager.String(1190009), game.Text("ShopGatchaConfirm/Name"));
        Assert.False(game.Shows("CharacterGatchaResult"));
    }

    [Fact]
    public void A_step_that_starts_again_every_day_leaves_the_weekly_step_after_it_on_offer()
    {
        using var game = Player.Returning(gems: 2000).AtLobby();
        OpenList(game).Tap("Grid/21").Tap("Buy1Button");
        Reveal(game).Tap("CharacterGatchaResult/Close").WaitFor("FxGatchaStepUp").Pass(2);

        // The first lobby of the new day brings up the attendance reward, which has to be
        // confirmed before the list can be used.
        game.Quit().SkipDays(1).AtLobby().Tap("Accessreward/Buttons/Yes");
        OpenList(game);
        // The daily step 21 has started again, while the weekly step 22 still counts yesterday's
        // pull of 21 as done. Both must therefore be listed at once.
        Assert.True(game.Shows("ShopGatchaList/Grid/21") && game.Shows("ShopGatchaList/Grid/22"));
        game.Tap("Grid/22").Tap("Buy1Button");
        Reveal(game);
        // The first step costs 80 gems and the second 120.
        Assert.Equal(2000 - 80 - 120, game.OnServer(c => c.Count(Gems)));
    }

    /// <summary>
    /// Ten-pulls of a new team draw some heroes twice: the first card of each is the new one, wherever the shuffle put
    /// it. The server numbers new heroes as it draws them, so cards shown in the order drawn would number upwards.
    /// </summary>
    [Fact]
    public void Many_ten_pulls_show_their_heroes_shuffled_and_a_new_hero_first()
    {
        // Six tens at 1350 gems each come to exactly 8100.
        using var game = Player.Returning(gems: 8100).AtLobby();
        int unordered = 0;
        for (int ten = 0; ten < 6; ten++)
        {
            OpenList(game).Tap("Grid/2").Tap("Buy2Button");
            Reveal(game);
            // Bonus heroes stand after the ten in the same list, so they are cut off here.
            var cards = PopupCharacterGatchaResult._resultList.Cast<Character>().Take(10).ToList();
            // A hero passes if its first card is the new one, or if all its cards are copies
            // because the player had it before this ten.
            Assert.All(cards.GroupBy(card => card._designId), hero => Assert.True(hero.First()._level >= 0 || hero.All(card => card._level < 0)));
            var numbers = cards.Where(card => card._level >= 0).Select(card => card._idx).ToList();
            // A shuffle can leave the new heroes in rising order by chance, more easily when few
            // are new. One ten out of order among the six is therefore enough.
            unordered += numbers.SequenceEqual(numbers.Order()) ? 0 : 1;
            PopupManager.Instance.CloseAllPopup();
            // The results are thrown away without being closed one by one, so the lock on the
            // notices is released by hand before the next round.
            QuickNotice.Instance?.UnLock();
        }

        Assert.True(unordered > 0, "every ten showed its new heroes in the order drawn");
    }

    [Fact]
    public void A_ticket_summon_offers_the_ticket_to_a_player_who_has_none()
    {
        using var game = Player.Returning(gems: 1000).Owning(HeroTicket, 0).AtLobby();
        OpenList(game).Tap("Grid/5");
        Assert.Equal("hero_ticket", game.Find<Sprite>("Buy1Button/Icon").Image);
        // Without a ticket the tap leads to an offer to go to the shop, although the player has
        // 1000 gems: this summon takes no gems.
        Assert.Equal(TableManager.String(TextId.ShopGoToShop, TableManager.String(1000017)), game.Tap("Buy1Button").Text("Msg"));

        // The ticket is put on the server only, and the restart makes the game load the new count.
        game.Tap("Yes").Arrange(c => c.SetCount(HeroTicket, 1)).Restart();
        OpenList(game).Tap("Grid/5").Tap("Buy1Button");
        Reveal(game);
        Assert.Equal(0, game.OnServer(c => c.Count(HeroTicket)));
    }

    [Fact]
    public void A_hero_owned_already_is_shown_turning_into_medals()
    {
        // The draw is random, so heroes 1002 to 1012 are granted first to make it land on one that
        // the player has.
        using var game = Player.Returning(gems: 150).Owning(HeroTicket, 0)
            .Arrange(c => Enumerable.Range(1002, 11).ToList().ForEach(id => c.GrantHero(id))).AtLobby();
        OpenList(game).Tap("Grid/1").Tap("Buy1Button");
        Reveal(game).Pass(1).Picture("summon-duplicate");

        Assert.True(game.Shows("CharacterGatchaResult/ItemChangeEffect"));
        Assert.False(game.Shows("CharacterGatchaResult/New"));
        // The old hero is caught half faded, the state that the two frames below compare.
        Assert.InRange(game.Find("CharacterGatchaResult/PositionResult").Alpha, 0.5f, 0.6f);

        // Faded as one picture, the shield and the hammer hide the body behind them: drawn part by part, it shows through.
        var figure = game.Find<Figure>("CharacterGatchaResult/PositionResult");
        var whole = Frame(game);
        // No time passes between the two frames, so the way of fading is the only thing that
        // differs.
        figure.FadesWhole = false;
        var parts = Frame(game);
        // The distance covers red, green, blue and alpha together, and 0.03 keeps tiny rounding
        // differences out of the count.
        int differ = whole.Zip(parts).Count(pair => Vector4.Distance(pair.First, pair.Second) > 0.03f);
        Assert.True(differ > 1000, $"{differ} of {whole.Count} differ");
    }

    /// <summary>The colours of a frame drawn as the window would draw it now.</summary>
    private static List<Vector4> Frame(Player game)
    {
        // Only each fourth pixel is read across and down, a sixteenth of the picture, so the 1000
        // that the caller asks for stand for a much larger area.
        using var surface = Surface.Raster(Screen.DesignWidth, Screen.DesignHeight);
        game.Host.Stage.Draw(surface);
        return
        [
            .. from y in Enumerable.Range(0, Screen.DesignHeight / 4)
               from x in Enumerable.Range(0, Screen.DesignWidth / 4)
               let colour = surface.ColorAt(x * 4, y * 4)
               select new Vector4(colour.R, colour.G, colour.B, colour.A),
        ];
    }

    [Fact]
    public void A_festival_summon_shows_its_mailed_bonus_before_its_buttons_and_cannot_once_more_without_rubies()
    {
        // A pull costs 15 rubies, so exactly one can be paid.
        using var game = Player.Returning().Owning(Rubies, 15).AtLobby();
        OpenList(game).Tap("Grid/6").Tap("Buy1Button");
        // This first tap does not summon again: the mailed bonus comes up before the buttons work.
        Reveal(game).Tap("CharacterGatchaResult/Onemore");

        Assert.True(game.Shows("MailGetAll"));
        game.Tap("MailGetAll/Close").Tap("CharacterGatchaResult/Onemore");
        // With the mail closed the second tap does count, and it is refused because no rubies are
        // left.
        Assert.Equal(TableManager.String(TextId.ShopGoToShop, TableManager.String(1000009)), game.Text("Msg"));
        Assert.Equal(1, game.OnServer(c => c.Get<Mailbox>().Mails.Count(mail => mail._itemId == 103)));
        // A count of 1 shows that neither tap on once more reached a second purchase.
        Assert.Equal(1, game.OnServer(c => c.Get<SummonRecords>().ByGroup[6]._accumBuyCount));
    }

    /// <summary>
    /// The prices are 150, 1500 and 1350, so each case falls short, the last by a single gem.
    /// </summary>
    [Theory]
    [InlineData("1", "Buy1Button", 100)]
    [InlineData("1", "Buy2Button", 1400)]
    [InlineData("2", "Buy2Button", 1349)]
    public void A_summon_that_the_player_cannot_pay_for_sends_nothing(string group, string button, long gems)
    {
        using var game = Player.Returning(gems: gems).Owning(HeroTicket, 0).AtLobby();
        OpenList(game).Tap($"Grid/{group}").Tap(button);

        Assert.Equal(TableManager.String(TextId.ShopGoToShop, TableManager.String(1000007)), game.Text("Msg"));
        // The game must refuse by itself: no summon request may leave it, which is stricter than
        // the server turning one down.
        Assert.DoesNotContain(game.Wire.Requests, request => request.Contains("GachaCharacter", StringComparison.Ordinal));
        Assert.Equal(gems, game.OnServer(c => c.Count(Gems)));
    }

    [Fact]
    public void A_ten_paid_by_tickets_and_too_few_gems_sends_the_player_for_gems_after_the_summary()
    {
        // The seven pulls left after the tickets need 1050 gems and only 500 are there. The
        // summary still opens, and the check comes after its Yes.
        using var game = Player.Returning(gems: 500).Owning(HeroTicket, 3).AtLobby();
        OpenList(game).Tap("Grid/1").Tap("Buy3Button").Tap("ShopGatchaConfirm_CurrencyCheck/Yes");

        Assert.Equal(TableManager.String(TextId.ShopGoToShop, TableManager.String(1000007)), game.Text("Msg"));
        // Nothing is taken in part: the three tickets stay although they could have been spent.
        Assert.Equal((3L, 500L), (game.OnServer(c => c.Count(HeroTicket)), game.OnServer(c => c.Count(Gems))));
    }

    [Fact]
    public void A_summon_that_moved_on_meanwhile_is_refused_and_the_list_comes_back_fresh()
    {
        using var game = Player.Returning(gems: 1000).AtLobby();
        OpenList(game).Tap("Grid/11");
        // The step is completed on the server alone, while the open confirmation still shows it.
        // The time must be the server's present one, or the daily count would have lapsed.
        game.Arrange(c => c.Get<SummonRecords>().ByGroup[11] = new GachaRecord { _gachaGroupIdx = 11, _stepCount = 1, _stepLimitChangeTime = c.Now });

        Assert.Equal(TableManager.String(46016), game.Tap("Buy1Button").Text("Msg"));
        // Confirming the message fetches the list again, now with the next step, and closes the
        // outdated confirmation.
        game.Tap("Yes").WaitFor("ShopGatchaList/Grid/12");
        Assert.False(game.Shows("ShopGatchaConfirm"));
        Assert.Equal(1000, game.OnServer(c => c.Count(Gems)));
    }

    /// <summary>Closes the results of several heroes one by one, and finds no more than that many, or more to come.</summary>
    private static void CloseResults(Player game, int heroes, bool andMore = false)
    {
        for (int i = 0; i < heroes; i++)
        {
            game.WaitFor("CharacterGatchaResult/Close1btn").Pass(1.7f).Tap("CharacterGatchaResult/Close1btn");
        }

        // The game is left to settle first, so that a next hero still on its way is seen.
        Assert.Equal(andMore, game.Settle().Shows("CharacterGatchaResult"));
    }

    /// <summary>
    /// The request is sent directly, so this works from the lobby and after earlier popups alike.
    /// Summon 1 is waited for as the sign that the list has been filled.
    /// </summary>
    private static Player OpenList(Player game) =>
        game.Then(() => WWWGetGachaList.Send(isPopupOpen: true)).WaitFor("ShopGatchaList/Grid/1");

    /// <summary>Waits for the orb, opens it and waits until the hero has been revealed.</summary>
    private static Player Reveal(Player game) =>
        game.WaitFor("Gatcha/Touch").Tap("Gatcha/Touch").WaitFor("CharacterGatchaResult").Pass(1.8f);
}
