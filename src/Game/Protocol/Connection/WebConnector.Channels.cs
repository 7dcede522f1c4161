namespace Tierwatch.Game;

// What concerns all channels together: starting, stopping, the login and the error box.
public sealed partial class WebConnector
{
    public const int MAINTERNANCE_LANG_ID = TextId.ServerMaintenance;
    public const int CHECK_NET_LANG_ID = TextId.NetworkUnreachable;
    public const int FAILED_NET_LANG_ID = TextId.RequestFailed;
    public const int CHECK_VERSION_LANG_ID = TextId.VersionOutdated;
    public const int BLOCKED_USER_LANG_ID = TextId.AccountBlocked;

    private static readonly HostLocal<WebConnector?[]> _Instances = new(() => new WebConnector?[(int)eType.size]);
    private static readonly eType[] s_channels = [eType.normal, eType.mission, eType.achievement, eType.monitor];

    public static WebConnector Instance => GetInstance(eType.normal);

    public static CheckNet _checkNet => Instance.Node.GetOrAdd<CheckNet>();

    public static pingChecker? _pingChecker => Host.Current.Existing<pingChecker>();

    /// <summary>Every channel is idle and no exchange is in flight.</summary>
    public static bool IsQuiet => GetClearState() && s_channels.All(channel => GetInstance(channel).IsIdle);

    public static WebConnector GetInstance(eType type) =>
        _Instances.Value[(int)type].IfAlive()
        ?? (_Instances.Value[(int)type] = Host.Current.Scenes.Kept.AddChild($"WebConnector{type}").Add<WebConnector>());

    /// <summary>Starts or stops every channel; either way they are left empty.</summary>
    public static void SetState(bool state)
    {
        _checkNet.CancelAll();
        foreach (eType channel in s_channels)
        {
            GetInstance(channel).Reset(state);
        }
    }

    public static void Stop() => SetState(false);

    public static void Login()
    {
        // The login that this one replaces is gone, so this is no duplicate of it; dropped, it would leave the game waiting.
        CheckRequestSpanTime.CheckDicClear();
        SetState(true);
        Instance.Add<WWWGetSession>().Req();
    }

    public static void Connect() => Instance.Add<WWWConnect>().Req();

    /// <summary>No exchange is in flight. Commands that still wait in a queue do not count.</summary>
    public static bool GetClearState() => Instance.Node.Get<WWWRequest>() is null;

    /// <summary>Makes sure that the network works, asking the player to retry while it does not.</summary>
    public static void Check(CheckNet.AvailableCallBack callBack, bool bIndicator, bool bMsgBox = true, byte retryCount = 255) =>
        _checkNet.StartPing(bIndicator, bMsgBox, retryCount, callBack);

    public static void AttachPingChecker()
    {
        if (_pingChecker is null)
        {
            Host.Current.AddSingle<pingChecker>(Instance.Node.AddChild(nameof(pingChecker)))
                .Configure(Config.GetConnectConfig("PING_CHECKER"));
        }
    }

    /// <summary>Stops every channel and shows a box whose button leads to the title.</summary>
    public static void OnError(string msg, string code)
    {
        Stop();
        ShowBlockingBox(code.Length == 0 ? msg : $"{msg}\n ErrorCode : {code}", OnErrorCallBack);
    }

    internal static void ShowFailure(string code) => OnError(TableManager.String(FAILED_NET_LANG_ID), code);

    internal static void ShowUnreachable() => ShowFailure(TransportFailure);

    /// <summary>A box that only its button closes.</summary>
    internal static Node? ShowBlockingBox(string message, Action? onPressed = null)
    {
        Node? box = MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_One, message, (pressed, _) =>
        {
            onPressed?.Invoke();
            MsgBox.Instance.Close(pressed);
        });
        box?.Add<MsgBoxIgnoreBackButton>();
        return box;
    }

    private static void OnErrorCallBack() => SceneDirector.ForceChangeScene(SceneName.Title, SceneDirector.LoadingType.Fade);
}
