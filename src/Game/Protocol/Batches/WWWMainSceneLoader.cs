namespace Tierwatch.Game;

/// <summary>The short batch on every later way into the lobby, which refreshes what has gone stale.</summary>
public sealed class WWWMainSceneLoader : WWWLoader
{
    protected override void AddAsyncData()
    {
        // WIRE mail: AtOnce<WWWGetLastStorage>() when more than a minute has passed since WWWGetLastStorage._lastGetTime.

        // WIRE missions: AtOnce<WWWGetMission>() when MissionListManager.Instance.CheckDailyMissionList().
    }
}
