using System.Text.Json;

namespace Tierwatch.Game;

/// <summary>The app-events service: started by the analytics facade on a phone, it logs events once it has started.</summary>
public sealed class FacebookManager : AnalyticsAdapter
{
    private IAppEventsService _service = null!;

    public delegate void FacebookInitDelegate();

    public static FacebookManager Instance => Host.Current.Service<FacebookManager>();

    public bool _isInitFacebook { get; private set; }

    public FacebookInitDelegate? _initDelegate { get; private set; }

    protected override void OnWake() => _service = PlatformServices.Current.AppEvents;

    public void InitFacebook(FacebookInitDelegate? del)
    {
        _initDelegate = del;
        if (_service.IsInitialized)
        {
            Delay(0.1f, OnInitComplete);
            return;
        }

        _service.Init(OnInitComplete, OnHideUnity);
    }

    // The app-events service takes events alone; it keeps no user id, properties or screens.
    public override void LogRetention(string name) => Send("fb_mobile_content_view", [ServiceParameter.Of("ContentType", name)]);

    /// <summary>The game does nothing with a deferred link; it only reads as far as the address.</summary>
    public static void DeepLinkCallback(string? raw)
    {
        if (raw is null)
        {
            return;
        }

        try
        {
            using var reply = JsonDocument.Parse(raw);
            using var extras = JsonDocument.Parse(reply.RootElement.GetProperty("extras").GetString() ?? "{}");
            _ = extras.RootElement.GetProperty("com.facebook.platform.APPLINK_NATIVE_URL").GetString();
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            Log.Normal("Error: " + error.Message);
        }
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused || !_isInitFacebook)
        {
            return;
        }

        if (_service.IsInitialized)
        {
            _service.ActivateApp();
        }
        else
        {
            _service.Init(OnInitComplete, OnHideUnity);
        }
    }

    private void OnInitComplete()
    {
        _isInitFacebook = true;
        _service.ActivateApp();
        _service.FetchDeferredAppLink(DeepLinkCallback);
        Delay(0.2f, EndInit);
    }

    private void EndInit() => _initDelegate?.Invoke();

    // While the service's own screens cover the game, the game stands still.
    private void OnHideUnity(bool isGameShown) => Host.Clock.Scale = isGameShown ? 1 : 0;

    protected override void Send(string name, IReadOnlyList<ServiceParameter> parameters)
    {
        if (_isInitFacebook)
        {
            _service.LogAppEvent(name, parameters);
        }
    }
}
