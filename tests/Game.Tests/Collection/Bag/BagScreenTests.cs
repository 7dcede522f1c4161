/*
 * Walks the bag and its sale through their visible states and calls Audit with a name for each
 * picture. Every test is a theory that EveryLanguage feeds with languages, and Speaking sets the
 * language before the lobby is reached. The tests share no state, but within one test each audit
 * depends on the taps before it.
 */
using static Tierwatch.Game.Tests.BagJourneys;

namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the bag and its sale, audited in every language.</summary>
public sealed class BagScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_bag_and_its_sale_are_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning(gold: 0).Owning(Medal, 12).Owning(Crest, 2).Owning(103, 30).Owning(111, 4)
            .Owning(114, 1).Speaking(language).AtLobby().OpenBag();
        game.Pass(3).Audit("Bag");
        game.Tap("Browse/Sell").Tap(game.CardOf(Medal)).Audit("BagSellAmount");
        // Two steps down from 12 put 10 medals on sale; item 114 is a single piece and is chosen
        // at once, so the picture shows both a part of a stack and a whole one.
        game.Tap("CountSlider/Left").Tap("CountSlider/Left").Tap("ItemInfoSell/Sell").Tap(game.CardOf(114)).Audit("BagSellMode");
        game.Tap("SellMode/Sell").Audit("BagSellConfirm");
    }

    [Theory]
    [EveryLanguage]
    public void A_full_bag_in_sell_mode_is_whole_down_to_its_last_row(SupportLanguage.Language language)
    {
        var player = Player.Returning(gold: 0).Speaking(language);
        Array.ForEach(ManyKinds, kind => player.Owning(kind, 3));
        using var game = player.AtLobby().OpenBag();
        game.Pass(3).Tap("Browse/Sell").Tap(game.CardOf(Medal)).Tap("ItemInfoSell/Sell").Pass(0.5f);
        // The wheel turns far enough to bring the last of the three rows into view while the sell
        // bar is open.
        game.Wheel("Item/ScrollView", -30).Pass(1).Audit("BagSellModeFull");
    }

    [Theory]
    [EveryLanguage]
    public void The_information_of_an_item_that_vanishes_at_midnight_is_whole(SupportLanguage.Language language)
    {
        // Item 201 is not added here; it has to be among what Player.Returning already holds.
        using var game = Player.Returning().Speaking(language).AtLobby().OpenBag();
        game.Pass(3).Tap(game.CardOf(201)).Audit("BagExpiringInfo");
    }

    [Theory]
    [EveryLanguage]
    public void An_empty_bag_says_so(SupportLanguage.Language language)
    {
        // The popup is shown through PopupManager instead of the lobby's button, so InitPopup is
        // called by hand.
        using var game = Player.Returning().Arrange(c => c.Get<Tierwatch.Server.Bag>().Items.Clear()).Speaking(language).AtLobby().Then(() => PopupManager.Instance.Show<PopupItem>()!.InitPopup()).Settle();
        Assert.True(game.Shows("NoItem"));
        game.Audit("BagEmpty");
    }
}
