/*
 * Walks once through the summon screens in each language, from the list to the revealed hero, and
 * audits each under its own name. Two result popups that a random draw would not reliably bring
 * are then filled by hand.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the summon screens, each audited in every language.</summary>
public sealed class SummonScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_summon_screens_are_whole(SupportLanguage.Language language)
    {
        // The 3 tickets matter: without them Buy3Button would have no mixed payment to show.
        using var game = Player.Returning(gems: 5000).Owning(51, 3).Owning(13, 100).Speaking(language).AtLobby();
        game.Then(() => WWWGetGachaList.Send(isPopupOpen: true)).WaitFor("ShopGatchaList/Grid/1").Audit("SummonList", 2);
        // The list is dragged back afterwards so that the upper banners can be tapped again.
        game.Drag("Grid/5", new Vector2(0, 700)).Audit("SummonListEnd", 1).Drag("Grid/5", new Vector2(0, -700));

        game.Tap("Grid/2").Audit("SummonSale");
        game.Tap("ProbabilityInfo").Then(() => game.Find<ScrollView>("CharacterProbability/ScrollView")
            .ScrollTo(game.Find("CharacterProbability/ScrollView/Grid/Bonus2"), instant: true)).Audit("SummonBonusRates", 1).Tap("ShopGatchaProbability/Close").Tap("ShopGatchaConfirm/Close");
        game.Tap("Grid/6").Audit("SummonFestival").Tap("ShopGatchaConfirm/Close");
        game.Tap("Grid/3").Audit("SummonFree").Tap("ShopGatchaConfirm/Close");
        game.Tap("Grid/1").Audit("SummonConfirm");
        game.Tap("ProbabilityInfo").Audit("SummonRates").Tap("ShopGatchaProbability/Close");
        game.Tap("Buy3Button").Audit("SummonCost").Tap("ShopGatchaConfirm_CurrencyCheck/Yes");

        // The burst is short, so it is stopped 0.55 seconds in and audited with no further time.
        game.WaitFor("Gatcha/Touch").Audit("SummonOrb", 0.3f).Tap("Gatcha/Touch").Pass(0.55f).Audit("SummonBurst", 0);
        game.WaitFor("CharacterGatchaResult/Close1btn").Audit("SummonHero", 1.8f);

        PopupManager.Instance.CloseAllPopup();
        // A level below 0 marks the hero as a copy.
        PopupManager.Instance.Show<PopupCharacterGatchaResult>()!.InitPopup(new Character { _designId = 1014, _level = -1 }, [], false);
        game.Audit("SummonDuplicate", 2);

        PopupManager.Instance.CloseAllPopup();
        List<ItemReward> goods = [.. Enumerable.Range(0, 10).Select(i => new ItemReward(i % 2 == 0 ? 121 : 131, 5 + i))];
        PopupManager.Instance.Show<PopupCharacter10GatchaResult>()!.InitPopup(101, goods);
        game.Audit("SummonGoods", 2.4f);
    }
}
