/*
 * Subscribes on waking to the Signalled event of the node's Figure and plays a sound for events
 * named "Sound_Key", until the component is destroyed.
 */
namespace Tierwatch.Game;

/// <summary>Plays the sounds that the events of its node's figure name.</summary>
public sealed class SpineSoundAttach : Component
{
    private Figure? _skeletonAnimation;

    protected override void OnWake()
    {
        _skeletonAnimation = Node.Get<Figure>();
        _skeletonAnimation?.Signalled += PlaySound;
    }

    protected override void OnDestroy() => _skeletonAnimation?.Signalled -= PlaySound;

    private void PlaySound(SkeletonEvent e)
    {
        if (e.Name != "Sound_Key")
        {
            return;
        }

        // The text is tried first as an enum member without its prefix, so "UI_PopupOpen" gives
        // SE___UI_PopupOpen; other text goes to PlaySE as it is.
        if (Enum.TryParse($"SE___{e.Text}", out SoundManager.Sound sound))
        {
            SoundManager.Instance.PlaySE(sound);
        }
        else
        {
            SoundManager.Instance.PlaySE(e.Text);
        }
    }
}
