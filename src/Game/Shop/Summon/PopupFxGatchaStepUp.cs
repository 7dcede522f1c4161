namespace Tierwatch.Game;

/// <summary>Announces the next step of a step-up summon, and opens its confirmation beneath.</summary>
public sealed class PopupFxGatchaStepUp : PopupBase
{
    /// <summary>How far below this effect the next step's confirmation lies.</summary>
    public const int ConfirmBelow = -55;

    public int _openGachaGroupIdx;

    public void InitPopup(int openGachaGroupIdx)
    {
        _openGachaGroupIdx = openGachaGroupIdx;
        if (GachaManager.instance.GetGachaGroup(openGachaGroupIdx) is { } next)
        {
            Node.SetText("StepLabel", next.GetName());
        }

        SoundManager.Instance.PlaySE("SE_Summon_Fanfare");
        AnimationSequence.Add(Node).PlaySequence("Ani_FxShopGatcha_LevelUp", AnimationEnd);
        OpenGachaItem();
    }

    public void OpenGachaItem()
    {
        if (_openGachaGroupIdx > 0 && GachaManager.instance.GetGachaGroup(_openGachaGroupIdx) is not null)
        {
            PopupManager.Instance.GetPopupScript<PopupShopGatchaList>()?.OpenGachaItem(_openGachaGroupIdx, ConfirmBelow);
        }
    }

    public void AnimationEnd(Node obj)
    {
        SoundManager.Instance.ResumeSound();
        PopupManager.Instance.Close<PopupCharacterGatchaResult>();
        PopupManager.Instance.Close<PopupCharacter10GatchaResult>();
        QuickNotice.Instance?.UnLock();
        ClosePopup();
    }

    public override void Message(Button btn)
    {
        // A tap does not cut the effect short: it closes itself when its clip ends.
    }
}
