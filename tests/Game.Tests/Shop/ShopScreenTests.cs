/*
 * Opens each shop popup directly through PopupManager, without cards or banners, and audits it
 * once per language. The popups follow one another in a single session, each closed before the
 * next so that no picture shows two.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the shop's screens, each audited in every language.</summary>
public sealed class ShopScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_shop_popups_are_whole(SupportLanguage.Language language)
    {
        // The banners of the first login pass before the pictures are taken.
        using var game = Player.Returning(gold: 5000, gems: 900).Speaking(language).AtLobby().Pass(8);
        var popups = PopupManager.Instance;
        var shop = TableManager.Get<DesignShop>();

        // The callback stands in for the purchase and only answers true, so nothing is bought; the
        // two slider taps give the picture a count of three.
        popups.Show<PopupShopDetail>()!.InitPopup(shop[101], _ => true);
        game.Tap("CountSlider/Right").Tap("CountSlider/Right").Audit("ShopDetail").Then(popups.CloseAllPopup);

        popups.Show<PopupShopDetailBig>()!.InitPopup(shop[120], _ => true);
        game.Audit("ShopPass").Then(popups.CloseAllPopup);

        popups.Show<PopupBuyConfirm>()!.InitPopup(9002);
        game.Audit("BuyConfirm").Then(popups.CloseAllPopup);

        popups.Show<PopupShopPopup>()!.InitPopup(TableManager.Get<DesignShopPopupButton>()[1]);
        game.Audit("PopupShop").Then(popups.CloseAllPopup);

        // The offer is put straight into the client's inventory for level 3, so no battle is
        // needed to earn it.
        Global.Instance._instantShopInventory.Add(InstantShop.CreateInstantShop(DesignInstantShopCategory.eCondition.LevelUp, [3]));
        game.Skip(TimeSpan.FromSeconds(1));
        popups.Show<PopupShopNowOnly>()!.InitPopup();
        game.Audit("ShopOffers").Then(popups.CloseAllPopup);

        // Audited one second in, while it is on show, and left for last because nothing has to
        // follow it.
        popups.Show<PopupFxShopNowOnly>(PopupManager.PopupAnimation.None, isLock: false)!.InitPopup();
        game.Audit("ShopOfferAnnounced", afterSeconds: 1);
    }
}
