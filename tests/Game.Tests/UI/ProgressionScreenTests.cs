/*
 * Fills the managers with chosen data, opens the popup that shows it, and audits the picture in
 * the language of the case. MissionListManager and StorageManager supply what the popups display,
 * so they are set before InitPopup is called. Several screens share one Showroom within a test,
 * and CloseAllPopup runs between them so that one popup does not stay open under the next. The
 * tests assert nothing themselves but leave the verdict to Audit.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Pictures of the mission, achievement, mail and level screens, each audited in every language.</summary>
public sealed class ProgressionScreenTests
{
    [Theory]
    [EveryLanguage]
    public void The_mission_and_achievement_screens_are_whole(SupportLanguage.Language language)
    {
        using var game = Showroom.Open(language);
        var lists = MissionListManager.Instance;
        lists.SetMissionList([new MissionData { _missionId = 1, _replay = true }], true);
        // The missions are put in different states so that one picture shows several kinds of row:
        // different amounts of progress, and 103 with its reward already marked as taken.
        lists.GetMissionProgress(101)._curValue = 1;
        lists.GetMissionProgress(102)._curValue = 2;
        lists.GetMissionProgress(103)._curValue = 1;
        lists.GetMissionProgress(103)._isReward = true;
        lists.GetMissionProgress(104)._curValue = 1_200;

        PopupManager.Instance.Show<PopupEvent>()!.InitPopup(EventList.buttonType.normal);
        game.Audit("DailyMissions").Then(PopupManager.Instance.CloseAllPopup);

        lists.GetAchievement(1)._curValue = 1;
        lists.GetAchievement(11)._curValue = 3;
        lists.GetAchievement(2)._curValue = 4;
        lists.GetAchievement(111)._curValue = 2;
        PopupManager.Instance.Show<PopupAchievement>()!.InitPopup();
        // The popup opens on its first tab. The two others are tapped in turn within the same
        // popup, so each picture depends on the tap before it.
        game.Audit("Achievements").Tap("Tab/2/Button").Audit("AchievementsHeroes").Tap("Tab/3/Button").Audit("AchievementsBattles")
            .Then(PopupManager.Instance.CloseAllPopup);
    }

    [Theory]
    [EveryLanguage]
    public void The_mail_and_reward_screens_are_whole(SupportLanguage.Language language)
    {
        using var game = Showroom.Open(language);
        // One reading of the game's clock serves all four mails, so their ages keep the same
        // distance from each other: three are new and one is 20 hours old.
        var now = Util.GetCurrentTime();
        StorageManager.Instance.GetStorage(Storage.eType.NormalStorage).SetList(
        [
            new Storage { _idx = 4, _itemId = 12, _count = 20, _mailBoxId = 5, _createTime = now },
            new Storage { _idx = 3, _itemId = 1, _count = 12_500, _mailBoxId = 2, _createTime = now, _remainHour = 72 },
            new Storage { _idx = 2, _itemId = 51, _count = 1, _mailBoxId = 2, _createTime = now.AddHours(-20), _remainHour = 24 },
            new Storage { _idx = 1, _itemId = 53, _count = 1, _mailBoxId = 1, _createTime = now },
        ]);
        PopupManager.Instance.Show<PopupMail>()!.InitPopup();
        game.Audit("Mailbox").Then(PopupManager.Instance.CloseAllPopup);

        // The storage is emptied before a new popup is set up, so that the second picture shows
        // the mailbox without a single mail.
        StorageManager.Instance.ClearStorage();
        PopupManager.Instance.Show<PopupMail>()!.InitPopup();
        game.Audit("MailboxEmpty").Then(PopupManager.Instance.CloseAllPopup);

        PopupManager.Instance.Show<PopupMailGet>()!.InitPopup([new(12, 20)], true, false);
        game.Audit("MailGet").Then(PopupManager.Instance.CloseAllPopup);

        PopupManager.Instance.Show<PopupMailGetAll>()!.InitPopup([new(1, 12_500), new(12, 80), new(51, 1), new(101, 5), new(103, 5)], null);
        game.Audit("MailGetAll").Then(PopupManager.Instance.CloseAllPopup);

        // The same popup as before, now with its description shown, which the call above leaves at
        // the default.
        PopupManager.Instance.Show<PopupMailGetAll>()!.InitPopup([new(12, 20), new(41, 150)], null, isShowDesc: true);
        game.Audit("MissionRewards").Then(PopupManager.Instance.CloseAllPopup);

        // The experience comes from the table row before row 10, not from a fixed number, so it
        // follows changes to the table. That row must exist, since the result of PrevLevel is used
        // without a null check.
        PopupManager.Instance.Show<PopupLevelUp>()!.InitPopup(TableManager.Get<DesignTeamLevel>()[10].PrevLevel()!._teamExp, null);
        game.Audit("LevelUp");
    }
}
