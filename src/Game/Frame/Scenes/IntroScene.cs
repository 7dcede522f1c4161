/*
 * Schedules a local push for each retention row that suits the player's language, marks the intro
 * as seen, and after ShowTime resets the battle info and requests the Battle scene, all without
 * waiting for input.
 */
namespace Tierwatch.Game;

/// <summary>Seen once for each account: schedules the reminders and leads straight into the first battle.</summary>
public sealed class IntroScene : SceneBase
{
    private const float ShowTime = 0.2f;

    public override void EnterScene()
    {
        EnterSceneStart();
        foreach (var push in RetentionPushes(TableManager.Get<DesignRetentionPush>()!._data, Option.GetLanguage()))
        {
            PushHandler.AddLocalPush(
                push._id + (int)PushHandler.PushIdRange.RetentionPushStart,
                TableManager.String(push._messageTitleId),
                TableManager.String(push._messageId),
                push._time * 60L);
        }

        AnalyticsIntegration.LogComplete("intro");
        // LoadingScene tests this flag between login and the lobby, and diverts here only while it
        // is unset.
        Global.Instance._gameData.SendClientSave(ClientSave.eType.Intro, "1", false);
        AnalyticsIntegration.Login();
        Delay(ShowTime, MoveMainScene);
        EnterSceneEnd();
    }

    public override bool AndroidBackButton() => false;

    /// <summary>
    /// Filters before removing duplicates, so a disabled row cannot displace an enabled one with
    /// the same id; among those left, the first row wins.
    /// </summary>
    private static IEnumerable<DesignRetentionPush.Data> RetentionPushes(
        IEnumerable<DesignRetentionPush.Data> rows, SupportLanguage.Language language) =>
        rows.Where(row => row._enable && row._time >= 0 && row._targetLanguage.Contains((int)language)).DistinctBy(row => row._id);

    private static void MoveMainScene()
    {
        Global.Instance._battleInfo.InitBattleInfo();
        SceneDirector.ChangeSceneWhenIdle(SceneName.Battle, SceneDirector.LoadingType.Normal);
    }
}
