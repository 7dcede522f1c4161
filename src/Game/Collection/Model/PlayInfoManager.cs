namespace Tierwatch.Game;

/// <summary>Holds the play record.</summary>
public sealed class PlayInfoManager
{
    private PlayInfo _playInfo = new();

    public static PlayInfoManager Instance => Host.Current.Single<PlayInfoManager>();

    public void SetPlayInfo(PlayInfo playInfo) => _playInfo = playInfo;

    public PlayInfo GetPlayInfo()
    {
        _playInfo.ResetDailyGold(Util.GetCurrentTime(), TableManager.Get<DesignGameConfig>().GetGameConfigInt("rankResetTime"));
        return _playInfo;
    }

    /// <summary>Whether the best score has reached a reward that is not claimed yet.</summary>
    public bool IsScoreRewardNew()
    {
        long best = GetPlayInfo()._score;
        return TableManager.Get<DesignScoreReward>()._data
            .Any(reward => reward._targetScore <= best && !Global.Instance._scoreReward.Contains(reward._id));
    }
}
