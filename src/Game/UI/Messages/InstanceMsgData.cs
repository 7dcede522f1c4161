/*
 * Takes a toast through its opening clip, a wait and its closing clip, each step started by the
 * end of the one before.
 */
namespace Tierwatch.Game;

/// <summary>The life of one toast.</summary>
public sealed class InstanceMsgData : Component
{
    private float _duration = 1;

    public void Open(string msg, float duration, int offsetDepth)
    {
        _duration = duration;
        Node.Need<Sprite>("Background").Depth += offsetDepth;
        var label = Node.Need<Label>("Msg");
        label.Depth += offsetDepth;
        label.Text = msg;
        AnimationSequence.Add(Node).PlaySequence("InstanceMsgOpen", callBackOpen);
    }

    /// <summary>
    /// The parent is the holder made by InstanceMsg.AddMsg. It must go too, as an empty holder
    /// would leave GetOffsetDepth without a sprite to read.
    /// </summary>
    private static void callBackDestroy(Node toast) => toast.Parent?.Destroy();

    private void callBackOpen(Node toast) => Delay(_duration, CloseWaiting);

    private void CloseWaiting() => AnimationSequence.Add(Node).PlaySequence("InstanceMsgClose", callBackDestroy);
}
