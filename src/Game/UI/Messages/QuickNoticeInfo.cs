/*
 * Fills one banner with the text of its mission or achievement and takes it through show, wait and
 * close. InitInfo starts the show clip, EndShow waits three seconds, CloseNotice plays the closing
 * clip, and EndClose gives the node to QuickNotice.Remove.
 */
namespace Tierwatch.Game;

/// <summary>The life of one completion banner.</summary>
public sealed class QuickNoticeInfo : Component
{
    private const float ShowSeconds = 3;

    private bool _isClose;

    public enum NoticeType
    {
        Mission,
        Achievement,
    }

    public void InitInfo(NoticeType type, int value)
    {
        var criteria = type == NoticeType.Mission
            ? TableManager.Get<DesignMissionList>().GetData(value)?._criteriaData
            : TableManager.Get<DesignAchievement>().GetData(value)?._criteriaData;
        // An id without a row or criteria leaves the title empty, but the banner still runs its
        // course.
        Node.Need<Label>("Title").Text = criteria is null ? "" : TableManager.GetCriteriaDesc(criteria);
        AnimationSequence.Add(Node).PlaySequence("Ani_AchievementQuickNotice_Show", EndShow);
    }

    public void CloseNotice()
    {
        // A second call would replace the running sequence and start the closing clip over.
        if (!_isClose)
        {
            _isClose = true;
            AnimationSequence.Add(Node).PlaySequence("Ani_AchievementQuickNotice_Close", EndClose);
        }
    }

    private static void EndClose(Node banner) => QuickNotice.Remove(banner);

    private void EndShow(Node banner) => Delay(ShowSeconds, CloseNotice);
}
