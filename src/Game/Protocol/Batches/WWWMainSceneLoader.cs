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
