namespace Tierwatch.Game;

/// <summary>
/// Keeps the messaging token and hands the title scene's callback back at once. Incoming messages are not handled;
/// local notifications go to the messaging service, whose stand-in writes them down.
/// </summary>
public sealed class PushHandler : Component
{
    public const string channel_id = "1";

    private IPushService _service = null!;

    public delegate void GameHandlerDelegate();

    public enum HandlerDelegateType
    {
        InitializeEnd = 0,
    }

    /// <summary>The ids of the retention notices.</summary>
    public enum PushIdRange
    {
        RetentionPushStart = 100000,
        RetentionPushEnd = 200000,
    }

    public static PushHandler Instance => Host.Current.Service<PushHandler>();

    public GameHandlerDelegate? _delegate { get; private set; }

    /// <summary>Lives in memory alone, and never reaches a log.</summary>
    public string _deviceToken { get; private set; } = "";

    public bool _initialize { get; private set; }

    protected override void OnWake() => _service = PlatformServices.Current.Push;

    public static void Initialize() => Instance._initialize = true;

    public static void RegisterPush(GameHandlerDelegate del)
    {
        Instance._delegate = del;
        del();
    }

    public static void AddFCMHandler()
    {
        PushHandler handler = Instance;
        handler._service.TokenReceived += handler.OnTokenReceived;
        handler._service.MessageReceived += handler.OnMessageReceived;
        handler._service.Start();
    }

    public static void RemoveFCMHandler()
    {
        PushHandler handler = Instance;
        handler._service.TokenReceived -= handler.OnTokenReceived;
        handler._service.MessageReceived -= handler.OnMessageReceived;
    }

    public static string GetDeviceToken() => Instance._deviceToken is { Length: > 0 } token ? token : "Unknown";

    public static void AddLocalPush(int id, string title, string msg, long second)
    {
        Log.Normal($"PushHandler.AddLocalPush - {id}, {second}");
        Instance._service.ScheduleLocal(id, title, msg, second);
    }

    public static void CancelAllLocalPush()
    {
        Log.Normal("PushHandler.CancelAllLocalPush");
        Instance._service.CancelAllLocal();
    }

    public static void ExcuteNotificationQueue(bool hasFocus)
    {
        // No notification waits in a queue, since none is scheduled.
    }

    public void RegisterEnd()
    {
        // The token stays on the device; no server asks for it.
    }

    private void OnTokenReceived(string token)
    {
        _deviceToken = token;
        Delay(0.2f, RegisterEnd);
    }

    private void OnMessageReceived(string message)
    {
        // The game acts on no incoming message.
    }
}
