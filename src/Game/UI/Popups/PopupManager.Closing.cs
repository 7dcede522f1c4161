/*
 * Takes popups off the screen. The Close overloads lead to Dismiss, which drops the popup from
 * _scriptList and either plays a closing clip or goes straight to CloseAnimationEnd, where the
 * close hook runs and the nodes are destroyed.
 */
namespace Tierwatch.Game;

public sealed partial class PopupManager
{
    private const float UnloadDelay = 0.2f;

    public void Close<T>(PopupAnimation closeAnimation = PopupAnimation.Close) where T : PopupBase =>
        Close(GetPopup<T>(), closeAnimation);

    public void Close(Node? popup, PopupAnimation closeAnimation = PopupAnimation.Close)
    {
        if (!popup.IsAlive())
        {
            return;
        }

        foreach (var figure in popup.AllInTree<ObjectSpine>())
        {
            figure.Node.Active = false;
        }

        Dismiss(popup, closeAnimation == PopupAnimation.None || IsEffect(popup) ? null : closeAnimation.ToString());
    }

    /// <summary>Closes a popup with a clip of its own.</summary>
    public void Close(Node popup, string closeAni) => Dismiss(popup, closeAni);

    public void CloseAllPopup()
    {
        // Copied first, because each Close removes its entry from _scriptList.
        foreach (var popup in _scriptList.Values.ToList())
        {
            Close(popup.Node, PopupAnimation.None);
        }
    }

    /// <summary>Closes whatever is open a moment from now.</summary>
    public void SetCloseAllPopup() => _allCloseTime = CloseAllDelay;

    private static void UnloadUnusedAssets() => ResManager.UnloadUnusedAssets();

    private void Dismiss(Node popup, string? clip)
    {
        // A popup that is already closing is left alone, so its clip and close hook do not run
        // twice. A node without a PopupBase passes, since null is not false.
        if (popup.Get<PopupBase>()?.BeginClosing() == false)
        {
            return;
        }

        // Read now, as without a clip the popup is destroyed before the sound is chosen.
        var isSilent = IsEffect(popup);
        _scriptList.Remove(GetPopupName(popup));
        if (clip is null)
        {
            CloseAnimationEnd(popup);
        }
        else
        {
            PlayClosing(popup, clip);
        }

        if (!isSilent)
        {
            SoundManager.Instance.PlaySE(SoundManager.Sound.SE___UI_PopupClose);
        }
    }

    private void PlayClosing(Node popup, string clip)
    {
        foreach (var particles in popup.AllInTree<Particles>())
        {
            particles.Remove();
        }

        foreach (var npc in popup.AllInTree<ObjectNPC>())
        {
            SpineFadeEffect.Add(npc.Node).FadeOut();
        }

        // Replaces an opening clip that is still running, whose callback then never comes.
        AnimationSequence.Add(popup).PlaySequence(clip, CloseAnimationEnd);
        // Only the dimming view goes now; the holder must last until the clip has ended, since the
        // popup is its child.
        Backdrop.Of(popup)?.Destroy();
    }

    private void CloseAnimationEnd(Node popup)
    {
        // A locked popup sits in a holder whose hit area swallows touches, so destroying the popup
        // alone would leave the screen blocked.
        var whole = popup.Tag == LockedTag ? popup.Parent : popup;
        popup.Get<PopupBase>()?.PopupCloseCall();
        whole?.Destroy();
        Delay(UnloadDelay, UnloadUnusedAssets);
    }
}
