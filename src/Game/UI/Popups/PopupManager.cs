/*
 * Tracks the open popups in _scriptList, keyed by class name without its prefix, and works out
 * lookups, the top popup and the next depth from that table. Waking makes the backdrop art, fixes
 * the depths of two popups and loads the shared clips, which Show needs when it builds a popup.
 * Show asks for the depth before it enters the popup in the table, so a new popup is placed above
 * those already open.
 */
namespace Tierwatch.Game;

/// <summary>The stack of open popups: finds them, refreshes them and offers the top one the back key.</summary>
public sealed partial class PopupManager : Component
{
    public const int BaseDepth = 5000;
    public const int DepthInterval = 50;
    public const string LockedTag = "PopupLock";

    private const int OverlayDepth = 300000;
    private const float CloseAllDelay = 0.2f;
    private const string ClassPrefix = "Popup";

    private readonly Dictionary<PopupAnimation, Clip?> _animationList = [];
    private readonly Dictionary<string, int> _forceDepth = [];
    /// <summary>
    /// Holds one popup for each name: Present closes the old one before it puts a new one in its
    /// place.
    /// </summary>
    private readonly OrderedDictionary<string, PopupBase> _scriptList = [];
    private Art _backgroundTexture = null!;
    /// <summary>
    /// The time left until all popups close; zero means that no closing is pending.
    /// </summary>
    private float _allCloseTime;

    public enum PopupAnimation
    {
        None,
        Open,
        Close,
        Max,
    }

    public static PopupManager Instance => Screens.Layer<PopupManager>("PopupRoot");

    /// <summary>
    /// Cuts by length without checking the prefix, so PopupWait gives "Wait". The result is both
    /// the key of the tables here and the end of the template's name, so renaming a class changes
    /// both.
    /// </summary>
    public static string GetPopupName(Type type) => type.Name[ClassPrefix.Length..];

    public static string GetPopupName<T>() where T : PopupBase => GetPopupName(typeof(T));

    public string GetPopupName(Node popup) => _scriptList.FirstOrDefault(open => open.Value.Node == popup).Key ?? "";

    public T? GetPopupScript<T>() where T : PopupBase => _scriptList.GetValueOrDefault(GetPopupName<T>()) as T;

    public Node? GetPopup<T>() where T : PopupBase => GetPopupScript<T>()?.Node;

    public bool IsOpenPopup<T>() where T : PopupBase => GetPopupScript<T>() is not null;

    /// <summary>
    /// The highest panel depth decides, not the order of opening; null when nothing is open.
    /// </summary>
    public Node? GetTopPopup() => _scriptList.Values.MaxBy(DepthOf)?.Node;

    public bool CheckOpenPopup() => _scriptList.Count > 0;

    public int CheckOpenPopupCount() => _scriptList.Count;

    public void AddForceDepth(string popupName, int depth) => _forceDepth[popupName] = depth;

    public int GetForceDepth(string popupName) => _forceDepth.GetValueOrDefault(popupName, -1);

    public int GetNextPopupDepth(string popupName)
    {
        if (_forceDepth.TryGetValue(popupName, out var fixedDepth))
        {
            return fixedDepth;
        }

        // Popups with a fixed depth are left out, or an open one at 300000 would lift the next to
        // 300050. With popups at 5000 and 5050 the result is 5100; with none, the appended base
        // gives 5000 and keeps Max from failing on an empty sequence.
        return _scriptList
            .Where(open => !_forceDepth.ContainsKey(open.Key))
            .Select(open => DepthOf(open.Value) + DepthInterval)
            .Append(BaseDepth)
            .Max();
    }

    /// <summary>Calls a refresh hook of every open popup after a delay.</summary>
    public void PopupInvoke(string methodName, float time)
    {
        foreach (var popup in _scriptList.Values)
        {
            popup.Delay(time, methodName);
        }
    }

    public void AllActivePopup(bool isShow, Node? ignore)
    {
        // The copy lets popups open or close while nodes are switched, which would otherwise break
        // the enumeration.
        foreach (var popup in _scriptList.Values.Where(popup => popup.Node != ignore).ToList())
        {
            popup.Node.Active = isShow;
        }
    }

    /// <summary>Offers the back key to the top popup, and tells whether it was taken.</summary>
    public bool CloseTopPopup()
    {
        if (GetTopPopup() is not { } top)
        {
            return false;
        }

        if (top.Get<AttachTopUI>()?.CheckEscapeMenu() == true)
        {
            return true;
        }

        var buttons = top.AllInTree<Button>().Where(button => button.Node.ActiveInTree).ToList();
        // Hidden buttons are already left out, and a "Back" anywhere in the popup wins over a
        // "Close". A button found without a handler still counts as taking the key.
        var wayOut = buttons.Find(button => button.Node.Name == "Back") ?? buttons.Find(button => button.Node.Name == "Close");
        wayOut?.Handlers.FirstOrDefault()?.Invoke(wayOut);
        return wayOut is not null;
    }

    protected override void OnWake() => InitPopupManager();

    protected override void OnUpdate()
    {
        // Time is taken off only while some is left, so the closing runs once: 0.2 with frames of
        // 0.12 leaves 0.08, then falls below zero and closes.
        if (_allCloseTime > 0 && (_allCloseTime -= Host.Clock.Delta) <= 0)
        {
            _allCloseTime = 0;
            CloseAllPopup();
        }
    }

    private static int DepthOf(PopupBase popup) => popup.Node.Need<Panel>().Depth;

    private void InitPopupManager()
    {
        _backgroundTexture = Art.Solid(Color.White.Faded(0.8f));
        AddForceDepth(GetPopupName<PopupLock>(), OverlayDepth);
        AddForceDepth(GetPopupName<PopupWait>(), OverlayDepth);
        PreLoadPopupAnimation();
    }

    private void PreLoadPopupAnimation()
    {
        // Max only ends the loop. A clip that is not found stays in the table as null, and
        // AddClips skips it.
        for (var animation = PopupAnimation.None; animation < PopupAnimation.Max; animation++)
        {
            _animationList[animation] = ResManager.GetAnimationClip("Common/Animation/", $"Popup_{animation}");
        }
    }
}
