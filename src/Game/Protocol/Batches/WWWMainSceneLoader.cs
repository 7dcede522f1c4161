namespace Tierwatch.Game;

/// <summary>The short batch on every later way into the lobby, which refreshes what has gone stale.</summary>
public sealed class WWWMainSceneLoader : WWWLoader
{
    protected override void AddAsyncData()
    {
        if (WWWGetLastStorage.IsStale())
        {
            AtOnce<WWWGetLastStorage>();
        }

        // Back from a battle that ended on a later day, the lobby opens on the new day.
        if (GameDay.HasTurned)
        {
            AtOnceForNewDay();
            return;
        }

        // A pass gives its reward of the day when it is loaded, so a new day loads the passes again.
        if (WWWGetShopMonthly.IsReq())
        {
            AtOnce<WWWGetShopMonthly>();
        }

        if (MissionListManager.Instance.CheckDailyMissionList())
        {
            AtOnce<WWWGetMission>();
        }
    }
}
