/*
 * Opens boxes from templates and keeps them in _msgList, newest last, with their callbacks in
 * _delegateList. Show builds a box in a backdrop holder, wires its buttons to Message and starts
 * its opening through MsgBoxBase. A press reaches Message, which calls the box's callback or, if
 * there is none, closes the box. Close takes the box out of both collections and destroys its
 * holder; Tell and Ask wrap Show for common cases.
 */
namespace Tierwatch.Game;

/// <summary>Modal message boxes, stacked above every popup.</summary>
public sealed class MsgBox : Component
{
    public const int BaseDepth = 80000;

    private const int DepthInterval = 10;
    private const float BackdropAlpha = 0.6f;
    private const string ClipFolder = "Common/Animation/";

    private readonly Dictionary<PopupAnimation, Clip?> _animationList = [];
    private readonly Dictionary<Node, PopupMessage?> _delegateList = [];
    private readonly List<Node> _msgList = [];
    private Art _backgroundTexture = null!;

    /// <summary>Receives the pressed button. The box stays open until the callback closes it.</summary>
    public delegate void PopupMessage(Node obj, Button btn);

    public enum MSGBOXTYPE
    {
        None,
        MsgBox_One,
        MsgBox_Two,
        MsgBox_One_Big,
        Max,
    }

    public enum PopupAnimation
    {
        None,
        Ani_PopupMiddleSize_Open,
        Max,
    }

    public static MsgBox Instance => Screens.Layer<MsgBox>("MsgBoxRoot");

    /// <summary>A text with one button that closes it.</summary>
    public static Node? Tell(string msg) => Instance.Show(MSGBOXTYPE.MsgBox_One, msg);

    public static Node? Tell(int languageID) => Tell(TableManager.String(languageID));

    /// <summary>A question that either button closes, "Yes" after doing what was asked.</summary>
    public static Node? Ask(string msg, Action onYes) => Instance.Show(MSGBOXTYPE.MsgBox_Two, msg, (box, btn) =>
    {
        if (btn.Node.Name == "Yes")
        {
            onYes();
        }

        // Closing comes after onYes, so a box that onYes opens is stacked above this one and
        // stays. The null check covers a layer that no longer exists by then.
        Host.Current.Existing<MsgBox>()?.Close(box);
    });

    public static Node? Ask(int languageID, Action onYes) => Ask(TableManager.String(languageID), onYes);

    public Node? Show(MSGBOXTYPE popup, int languageID, PopupMessage? callBack = null) =>
        Show(popup, TableManager.String(languageID), callBack);

    /// <summary>Opens a box; without its template, that is reported and nothing opens, as with a popup.</summary>
    public Node? Show(MSGBOXTYPE popup, string msg, PopupMessage? callBack = null)
    {
        if (Screens.Require("Common/", $"Prefab_{popup}") is not { } template)
        {
            return null;
        }

        // Taken before the new box is listed, so that only the boxes already open count.
        var depth = GetNextPopupDepth();
        var holder = Backdrop.AddHolder(Node, $"Popup_{popup}_Parent", depth, _backgroundTexture, BackdropAlpha);
        var box = holder.AddChild(template, NameOf(popup));
        box.GetOrAdd<Panel>().Depth = depth;
        box.Need<Label>("Msg").Text = msg;
        // The clips have to be on the box before MsgBoxBase plays one of them by name.
        SetupPopupAnimation(box);
        SetupInteraction(box);

        // A null callback is stored as well; Message takes it as the sign to close the box.
        _delegateList[box] = callBack;
        _msgList.Add(box);
        box.Add<MsgBoxBase>().OpenAnimation(PopupAnimation.Ani_PopupMiddleSize_Open);
        return box;
    }

    public void Close(Node popup)
    {
        _delegateList.Remove(popup);
        // Only a listed box is closed, so a second Close for the same box plays no sound and
        // destroys nothing.
        if (_msgList.Remove(popup))
        {
            SoundManager.Instance.PlaySE(SoundManager.Sound.SE___UI_PopupClose);
            popup.Parent?.Destroy();
        }
    }

    public void Message(Node obj, Button btn)
    {
        if (_delegateList.GetValueOrDefault(obj) is { } callBack)
        {
            callBack(obj, btn);
        }
        else
        {
            Close(obj);
        }
    }

    /// <summary>
    /// The box's panel and its backdrop were given one depth by Show, and have to move together.
    /// </summary>
    public void ChangeDepth(Node popup, int depth)
    {
        popup.Need<Panel>().Depth = depth;
        Backdrop.SetDepth(popup.Parent!, depth);
    }

    /// <summary>Gives a box another title, from the start-up texts or else from the game's.</summary>
    public void ChangeNotice(Node popup, int languageID)
    {
        var title = TableManager.CommonString(languageID);
        popup.Need<Label>("Notice").Text = title == "" ? TableManager.String(languageID) : title;
    }

    /// <summary>
    /// The first box gets 80000, and with boxes at 80000 and 80010 the next gets 80020. The lower
    /// bound matters after ChangeDepth: if the only open box was moved to 500, the next still gets
    /// 80010.
    /// </summary>
    public int GetNextPopupDepth() =>
        CheckOpenPopup() ? Math.Max(BaseDepth, _msgList.Max(box => box.Need<Panel>().Depth)) + DepthInterval : BaseDepth;

    public bool CheckOpenPopup() => _msgList.Count > 0;

    public bool IsMsgBoxOpen() => CheckOpenPopup();

    public int CheckOpenPopupCount() => _msgList.Count;

    /// <summary>The back key confirms the newest box if it has one button, and declines it otherwise.</summary>
    public bool CloseTopMsg()
    {
        // False tells the caller that nothing was pressed: no box is open, the newest is marked to
        // ignore the key, or, further down, its button was not found.
        if (_msgList is not [.., var box] || box.Get<MsgBoxIgnoreBackButton>() is not null)
        {
            return false;
        }

        // The type is read from the node name that Show gave the box, so renaming a box can change
        // which button is pressed.
        var answer = box.Name == NameOf(MSGBOXTYPE.MsgBox_One) ? "Yes" : "Close";
        var button = box.Find("Background")?.Find(answer)?.Get<Button>();
        // SetupInteraction adds its handler before it calls UpdateButtonSound, so on a button that
        // came with no handlers the first one is the call to Message.
        button?.Handlers[0](button);
        return button is not null;
    }

    protected override void OnWake() => InitMsgBox();

    private static string NameOf(MSGBOXTYPE type) => $"Msg_{type}";

    private void InitMsgBox()
    {
        _backgroundTexture = Art.Solid(Color.White);
        LoadPopupAnimation();
    }

    private void LoadPopupAnimation()
    {
        for (var animation = PopupAnimation.None; animation < PopupAnimation.Max; animation++)
        {
            // Popup_Ani_PopupMiddleSize_Open, for example, is tried before
            // Ani_PopupMiddleSize_Open. If neither exists, the entry is null.
            _animationList[animation] = ResManager.GetAnimationClip(ClipFolder, $"Popup_{animation}")
                ?? ResManager.GetAnimationClip(ClipFolder, animation.ToString());
        }
    }

    private void SetupPopupAnimation(Node box) => box.AddClips(_animationList);

    private void SetupInteraction(Node box)
    {
        foreach (var button in box.AllInTree<Button>())
        {
            // The handler captures the box, since Message needs it to look up the callback and a
            // button passes only itself.
            button.Handlers.Add(pressed => Message(box, pressed));
        }

        SoundManager.Instance.UpdateButtonSound(box);
    }
}
