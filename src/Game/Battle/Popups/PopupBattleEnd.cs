/*
 * Skips reporting in developer and practice battles: both close the popup at once, and practice
 * also returns to the main scene. Otherwise it keeps the battle's data and, for a stage battle,
 * sends the score; the reply arrives in WWWResult, which hands it to the result popup with the
 * same data. A wait sign turns on if the popup is still open after three seconds.
 */
namespace Tierwatch.Game;

/// <summary>Covers the stage while the result is on its way to the server.</summary>
public sealed class PopupBattleEnd : PopupBase
{
    private const float PatienceSeconds = 3;

    private BattleData _battleData = null!;
    private BattleData.BattleType _battleType = BattleData.BattleType.Max;
    private Node _wait = null!;

    public void InitPopup(BattleData battleData)
    {
        if (BattleData.IsDeveloperScene)
        {
            ClosePopup();
            return;
        }

        if (Global.Instance._battleInfo.IsPractice)
        {
            ClosePopup();
            SceneDirector.ChangeScene(SceneName.Main, SceneDirector.LoadingType.Normal);
            return;
        }

        _battleData = battleData;
        _battleType = battleData._battleType;
        if (_battleType == BattleData.BattleType.Stage)
        {
            SendResult();
        }

        _wait = Node["Wait"];
        _wait.Active = false;
        Delay(PatienceSeconds, ShowWait);
    }

    private void SendResult()
    {
        var command = WebConnector.Instance.Add<WWWBattleStage>();
        var request = command.Request;
        // Giving up reports 0 whatever was scored, so 5000 points become 0.
        request._score = _battleData._isGiveUp ? 0 : _battleData._score;
        request._lastSpawnPattern = _battleData._gimmickSummons.GetSpawnPatternId();
        request._isReplayed = _battleData._isReplayed;
        command._callBack = WWWResult;
        command.Req();
    }

    private void ShowWait() => _wait.Active = true;

    private void WWWResult(WWWData www)
    {
        // The reply may come after this popup is gone; it then opens nothing.
        if (this.IsAlive())
        {
            PopupManager.Instance.Show<PopupBattleResult>()?.InitPopup(www, _battleData);
            ClosePopup();
        }
    }
}
