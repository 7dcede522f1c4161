/*
 * Connects the battle's scene, buttons and popups to BattleData, which holds the state of play.
 * InitBattle comes first; ShowStart then plays the banner, and its end sets play going through
 * EndBattleStart. Pausing and resuming switch BattleData's play flag and are ignored once the
 * battle has ended.
 */
namespace Tierwatch.Game;

/// <summary>The battle as its scene sees it: builds the stage and the HUD, then starts, pauses and ends play.</summary>
public sealed class Battle : Component
{
    private const float SlowMotion = 0.2f;

    private Node _battleUI = null!;
    private BattleData _battleData = null!;
    private Node _effect = null!;
    private bool _isEditorGameStop;
    private bool _isPaused;

    public Node GetBattleUI() => _battleUI;

    public BattleData GetBattleData() => _battleData;

    public void InitBattle()
    {
        // The HUD has to exist before BattleData.Init, which fetches it through GetBattleUI and
        // looks up the score label in it.
        _battleUI = ResManager.GetObject_Inst("Battle/", "Prefab_BattleUI", Node);
        SceneDirector.BuildButtonMessage(_battleUI, Message);
        _battleUI["Menu/Editor"].Active = Host.IsDeveloper;
        _battleData = ResManager.GetObject_Inst("Battle/", "Prefab_BattleStage", Node).Add<BattleData>();
        _battleData.Init(this);
        _effect = _battleUI["Effect"];
    }

    public void ShowStart()
    {
        var banner = BattleAssets.AddPrefab("Prefab_Fx_BattleStart", _effect);
        AnimationSequence.Add(banner).PlaySequence("Ani_BattleStart", EndBattleStart);
    }

    public void EndBattleStart(Node obj)
    {
        // If the battle was paused during the banner, play stays off here and GameResume starts it
        // later. The banner is removed in both cases.
        if (!_isPaused && !_battleData._isBattleEnd)
        {
            _battleData.BattleStart();
        }

        obj.Destroy();
    }

    /// <summary>
    /// Only opens the popup, and not on top of another pause or result popup or an ad; the play
    /// flag is changed by GamePause.
    /// </summary>
    public void ShowGamePause()
    {
        var popups = PopupManager.Instance;
        var isCovered = popups.GetPopupScript<PopupBattleEnd>().IsAlive()
            || popups.GetPopupScript<PopupBattleResult>().IsAlive()
            || popups.GetPopupScript<PopupGamePause>().IsAlive();
        isCovered |= AdsIntegration.Instance._isAds;
        if (!isCovered && !_battleData._isBattleEnd)
        {
            popups.Show<PopupGamePause>()?.InitPopup(this);
        }
    }

    public void GamePause()
    {
        if (!_battleData._isBattleEnd)
        {
            // The pause itself works through the play flag, not the clock. Setting the scale to 1
            // drops a developer's stop or slow motion, and GameResume does not bring it back.
            Host.Clock.Scale = 1;
            _isPaused = true;
            _battleData.Play(false);
        }
    }

    public void GameResume()
    {
        if (!_battleData._isBattleEnd)
        {
            _isPaused = false;
            _battleData.Play(true);
        }
    }

    public void GameEnd() => _battleData.GameEnd();

    /// <summary>Giving up keeps the score reached, like any other end.</summary>
    public void GameGiveUp() => _battleData.GameEnd();

    /// <summary>
    /// Buttons are told apart by the names of their nodes, so renaming one in the HUD template
    /// disconnects it here.
    /// </summary>
    public void Message(Button btn)
    {
        switch (btn.Node.Name)
        {
            case "Pause":
                ShowGamePause();
                break;
            case "GameStop":
                _isEditorGameStop = !_isEditorGameStop;
                Host.Clock.Scale = _isEditorGameStop ? 0 : 1;
                break;
            case "GameSlow":
                _isEditorGameStop = false;
                // From a stopped clock (0) the first press gives 0.2 and the next one 1. Clearing
                // the stop flag above lets the next GameStop press stop the clock again.
                Host.Clock.Scale = Host.Clock.Scale == SlowMotion ? 1 : SlowMotion;
                break;
            case "Kill":
                _battleData.Bomb();
                break;
        }
    }
}
