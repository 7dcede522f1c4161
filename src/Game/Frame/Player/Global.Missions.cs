/*
 * Adds one to the login-day goals of the held missions, then to those of the achievements, and
 * last reports a linked account. The stored progress time decides whether a goal has had its count
 * today, so the method can run again on the same day, as on a lobby visit after GameDay has
 * already called it.
 */
using Criteria = Tierwatch.Game.DesignCriteria.Data.TYPE;

namespace Tierwatch.Game;

// What entering the lobby counts for.
public sealed partial class Global
{
    /// <summary>Counts the day of this visit once for every login goal, and a linked account.</summary>
    public void CheckLoginMission()
    {
        var lists = MissionListManager.Instance;
        var progress = MissionProgressManager.Instance;
        var today = Util.GetCurrentDay();
        var rows = TableManager.Get<DesignMissionList>();
        // Loops over a copy, so that progress added inside cannot disturb the loop by changing the
        // list.
        foreach (var held in lists._missionDataList.ToList())
        {
            foreach (var row in rows.GetMissionListFromCriteria(held._missionId, (int)Criteria.Login_Day_Count))
            {
                var stored = lists.GetMissionProgress(held._missionId, row._id);
                // A goal without progress counts whatever its time says. Otherwise the days are
                // compared, not the hours: progress from 23:50 yesterday lets a visit at 00:10
                // count.
                if (stored._curValue <= 0 || Util.GetCurrentDay(stored._progressTime) < today)
                {
                    progress.AddMissionProgressSingle(held._missionId, row._id, 1, 0, 0);
                }
            }
        }

        foreach (var step in TableManager.Get<DesignAchievement>().GetMissionListFromCriteria((int)Criteria.Login_Day_Count))
        {
            var stored = lists.GetAchievement(step._id);
            if (stored._curValue <= 0 || Util.GetCurrentDay(stored._lastProgressTime) < today)
            {
                progress.AddAchievementProgressSingle(step._id, 1, 0, 0);
            }
        }

        if (!string.IsNullOrEmpty(GoogleID) || !string.IsNullOrEmpty(AppleID))
        {
            // Has no day check here, unlike the goals above: it is reported on every call while
            // either id is stored.
            progress.AddFixMissionProgress(Criteria.Account_Connect_Count, 1, 0, 0);
        }
    }
}
