/*
 * Shows how a battle ended, in three phases kept by _effectStart and _lerpTime: a pause of one
 * second, a short count, then a rest in which the buttons work. InitPopup checks the reply,
 * applies it to the player's data and schedules the count; OnUpdate advances it and UpdateLabel
 * draws it. Message reads the same two fields to decide whether a press is ignored, skips the
 * count or acts. A retry goes through a rewarded ad, and only its success replays the battle.
 */
namespace Tierwatch.Game;

/// <summary>Applies the battle's reply, turns the score into gold before the player's eyes, and offers one retry.</summary>
public sealed class PopupBattleResult : PopupBase
{
    private const float _effectTime = 1;
    private const float CountSeconds = 0.2f;
    private const float SuspenseSeconds = 1;

    private BattleData _battleData = null!;
    private BattleStageAck? _battleAck;
    private Label _scoreLabel = null!;
    private Label _rewardLabel = null!;
    private long _score;
    private long _getGold;
    private long _leftGold;
    private bool _effectStart;
    private float _lerpTime;
    private bool _isShowAds;

    /// <summary>
    /// False both before the count and after it; _effectStart alone tells the two apart.
    /// </summary>
    private bool IsCounting => _effectStart && _lerpTime < _effectTime;

    public void InitPopup(WWWData wwwData, BattleData battleData)
    {
        _battleData = battleData;
        _scoreLabel = Node["Score"].Need<Label>("Score");
        _rewardLabel = Node["Reward"].Need<Label>("Gold");
        // Only a success is applied; a reply without its play record is shown as none too, since nothing could be told from it.
        _battleAck = wwwData.GetAck<BattleStageAck>() is { _result: WWWData.STATE.STATE_SUCCESS, _playInfo: not null } ack ? ack : null;
        var buttons = Node.Need<Grid>("Buttons");
        // A battle that is already a retry gets no second one, and neither does a failed reply.
        buttons.Node["Retry"].Active = _battleAck is not null && !battleData._isRetry;
        buttons.Arrange();
        if (_battleAck is null)
        {
            // Nothing to show or to count: all that is left is the way back.
            _scoreLabel.Text = _rewardLabel.Text = "";
            // Puts the count at its end, so that the first press on Close leaves instead of being
            // ignored or spent on skipping.
            _effectStart = true;
            _lerpTime = _effectTime;
            return;
        }

        // Must come before UpdateLabel, which draws the score and gold set here.
        Apply(_battleAck);
        Global.Instance.AddInterstitialCount();
        SoundManager.Instance.PlaySE(SoundManager.Sound.SE_BGOff___Battle_Win);
        UpdateLabel();
        foreach (var label in (Label[])[_scoreLabel, _rewardLabel])
        {
            var sparkle = ResManager.GetObject_Inst(BattleAssets.EffectFolder, "Prefab_Fx_BattleResultReward", label.Node);
            TargetRenderQChanger.BuildTargetRenderQ(sparkle, label, 1);
        }

        Delay(SuspenseSeconds, StartEffect);
    }

    public override void Message(Button btn)
    {
        if (!_effectStart)
        {
            return;
        }

        if (IsCounting)
        {
            // A press on either button during the count only jumps to the final numbers; leaving
            // or retrying takes another press.
            _lerpTime = _effectTime;
            UpdateLabel();
        }
        else if (btn.Node.Name == "Close")
        {
            SoundManager.Instance.StopAllSE();
            SceneDirector.ChangeScene(SceneName.Main, SceneDirector.LoadingType.Normal);
        }
        else if (btn.Node.Name == "Retry" && !_isShowAds)
        {
            ShowAds();
        }
    }

    protected override void OnUpdate()
    {
        if (IsCounting)
        {
            // _lerpTime is a fraction from 0 to 1, not seconds: a frame of 0.05 s adds 0.25, so
            // the whole count takes 0.2 s.
            _lerpTime = Math.Min(_effectTime, _lerpTime + (Host.Clock.Delta / CountSeconds));
            UpdateLabel();
        }
    }

    private void Apply(BattleStageAck ack)
    {
        PlayInfoManager.Instance.SetPlayInfo(ack._playInfo!);
        RankingManager.Instance._designRankGroupID = ack._designRankGroupID;
        Global.Instance._inventory.Add(ack);
        Global.Instance._instantShopInventory.Add(ack._instantShop);
        ack._rewardList.AddRange(ack._getEventBuffRewardList);
        ack._specificRewardList.AddRange(ack._getEventBuffSpecificRewardList);
        _score = ack._score;
        // The first entry counts as the gold. Event rewards were appended behind the list's own,
        // so they come first only if that list was empty.
        _getGold = ack._rewardList is [var gold, ..] ? gold._count : 0;
        _leftGold = RankingManager.Instance.League!._dailyPlayRewardMax - ack._playInfo!._getGold;
    }

    private void StartEffect() => _effectStart = true;

    private void UpdateLabel()
    {
        // The score drains as the gold fills: 1000 points and 50 gold show as 500 and 25 at the
        // halfway mark.
        _scoreLabel.Text = FormattableString.Invariant($"{(long)double.Lerp(_score, 0, _lerpTime):N0}");
        _rewardLabel.Text = FormattableString.Invariant($"{(long)double.Lerp(0, _getGold, _lerpTime):N0} / {_leftGold:N0}");
    }

    private void ShowAds()
    {
        // Keeps a second press from asking for another ad; AdsResult clears it on success and
        // failure alike.
        _isShowAds = true;
        AdsIntegration.Instance.ShowRewarded(AdsResult, "RePlay");
    }

    private void AdsResult(AdsIntegration.eState state)
    {
        _isShowAds = false;
        if (state == AdsIntegration.eState.Success)
        {
            _battleData.Replay();
            ClosePopup();
        }
        else
        {
            AdsIntegration.TellUnfinished();
        }
    }
}
