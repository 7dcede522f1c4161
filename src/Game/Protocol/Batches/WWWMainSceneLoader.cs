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

        if (MissionListManager.Instance.CheckDailyMissionList())
        {
            AtOnce<WWWGetMission>();
        }
    }
}
