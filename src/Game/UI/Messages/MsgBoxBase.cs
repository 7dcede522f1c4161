/*
 * Runs a coroutine that keeps the box out of sight until the end of the frame, then moves it to
 * its holder's origin and plays the opening clip and sound.
 */
namespace Tierwatch.Game;

/// <summary>Runs the opening of one message box.</summary>
public sealed class MsgBoxBase : Component
{
    public void OpenAnimation(MsgBox.PopupAnimation openAnimation) => Run(Open(openAnimation));

    private IEnumerator<Wait> Open(MsgBox.PopupAnimation openAnimation)
    {
        Node.Position = Screens.OutOfSight;
        yield return Wait.EndOfFrame;
        Node.Position = Vector2.Zero;
        Node.Need<ClipPlayer>().Play(openAnimation.ToString());
        SoundManager.Instance.PlaySE(SoundManager.Sound.SE___UI_PopupOpen);
    }
}
