/*
 * Opens popups and overlays straight from code, without the taps that lead to them in play, and
 * audits each one in the language of the case. Screens that stand by themselves run in a Showroom;
 * those that need an account run on a returning Player in the lobby. Within a test, one game and
 * the PopupManager singleton are shared, so popups are mostly closed between audits to keep one
 * from standing over the next.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the shared screens, each audited in every language.</summary>
public sealed class ScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_account_popups_are_whole(SupportLanguage.Language language)
    {
        using var game = Showroom.Open(language);
        var popups = PopupManager.Instance;

        popups.Show<PopupPolicy>()!.InitPopup(1);
        game.Tap("Terms/Agree").Audit("Policy").Then(popups.CloseAllPopup);

        popups.Show<PopupPlatformLogin>()!.InitPopup();
        // Back leaves the guest question first, and CloseAllPopup then clears the login popup for
        // the next step.
        game.Audit("PlatformLogin").Tap("Guest").Audit("GuestQuestion").Back().Then(popups.CloseAllPopup);

        popups.Show<PopupMaintenance>()!.InitPopup(TableManager.CommonString(CommonTextId.MaintenanceUntil, "2026-03-11 18:00"), null);
        game.Audit("Maintenance").Then(popups.CloseAllPopup);

        popups.Show<PopupNameInput>()!.InitPopup(isClose: true);
        // The typed name is Hangul whatever the language, so the field is audited with Hangul
        // beside the texts of each language.
        game.Type("Input", "숲의 궁수").Audit("NameInput").Then(popups.CloseAllPopup);

        popups.Show<PopupOptionLanguageSelect>()!.InitPopup();
        game.Audit("LanguageSelect");
    }

    [Theory]
    [EveryLanguage]
    public void The_platform_screens_are_whole(SupportLanguage.Language language)
    {
        // Quick notices are removed before the first audit, so that they do not lie over the
        // pictures.
        using var game = Player.Returning().Speaking(language).AtLobby().Then(QuickNotice.RemoveALL);
        var popups = PopupManager.Instance;

        popups.Show<PopupHouseAd>(PopupManager.PopupAnimation.None)!.InitPopup(rewarded: true);
        game.Pass(1).Audit("HouseAd");
        // The scenery draws its own archer, whom a second one stood on.
        Assert.DoesNotContain("Atlas/Portrait/wren", game.Find("Heroes").Children.Select(hero => hero.Need<Sprite>().Image));
        popups.CloseAllPopup();

        // Two remembered names, one Latin and one Hangul, put both scripts on the sign-in popup.
        LocalProfiles.Remember("Wren");
        LocalProfiles.Remember("숲의 궁수");
        popups.Show<PopupLocalSignIn>()!.InitPopup(_ => { });
        game.Audit("LocalSignIn").Then(popups.CloseAllPopup);

        // The board's blocks arrive some time after Show, so an audit without this wait could
        // picture an empty page.
        game.Then(WebNotice.Show).WaitUntil(() => game.Find<PageView>("WebViewHost/WebView").Blocks.Count > 0).Audit("WebNoticeBoard");
        game.Then(popups.CloseAllPopup);

        popups.Show<PopupDevelopTest>()!.InitPopup();
        game.Then(() => popups.GetPopup<PopupDevelopTest>()!["ScrollView"].Active = true).Audit("DevelopTestPanel");
        // The input popup opens over the panel, which is still up; the one CloseAllPopup below
        // ends both.
        popups.Show<PopupDevelopTestInput>()!.InitPopup(PopupDevelopTestInput.InputType.AddChar);
        game.Audit("DevelopTestFields").Then(popups.CloseAllPopup);

        game.Then(NetSimulator.Toggle).Audit("NetSimulator");
    }

    [Theory]
    [EveryLanguage]
    public void The_item_information_and_the_next_summon_step_are_whole(SupportLanguage.Language language)
    {
        using var game = Player.Returning().Speaking(language).AtLobby().Then(QuickNotice.RemoveALL);
        var popups = PopupManager.Instance;

        popups.Show<PopupItemInfoNormal>()!.InitPopupNormal(new Item { _designId = 115, _count = 2 });
        game.Audit("ItemInfo").Then(popups.CloseAllPopup);

        popups.Show<PopupFxGatchaStepUp>()!.InitPopup(12);
        game.Pass(0.6f).Audit("SummonStepUp");
    }

    [Theory]
    [EveryLanguage]
    public void The_messages_are_whole(SupportLanguage.Language language)
    {
        // Goals take their texts in order: row 1 of the missions and of the achievements reads
        // NameRule, row 2 reads SignInGuest. They must be in the tables before the notices are
        // added.
        using var game = Showroom.Open(language).WithGoals(TextId.NameRule, TextId.SignInGuest);
        var page = game.Add("""<Page title="Guide"><HelpBtn at="-300,-200" msg="202042" /></Page>""");

        QuickNotice.Instance!.Add(QuickNoticeInfo.NoticeType.Mission, 1);
        QuickNotice.Instance.Add(QuickNoticeInfo.NoticeType.Achievement, 2);
        InstanceMsg.Instance.AddMsg(TextId.NameTaken);
        SimpleToolTip.Add(page).Show(page["Help"].WorldPosition, TableManager.String(TextId.SignInHint));
        game.Audit("Messages").Tap("SimpleToolTip").Pass(4);

        NoticeMsg.Instance.Add(new NoticeInfo { _idx = 1, _msg = TableManager.String(TextId.SignInHint) });
        game.Tap("Help").Audit("Guide", afterSeconds: 5).Tap("OK");

        MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_One_Big, TextId.PolicyPrivacyText);
        game.Audit("BigBox").Tap("Yes");

        Tutorial.Instance!.AddTutorialPrefab(Tutorial.Type.First_Battle, null);
        game.Audit("TutorialGoal");
    }
}
