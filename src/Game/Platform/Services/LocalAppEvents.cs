namespace Tierwatch.Game;

/// <summary>App events kept in the service log. It starts at once and has no screens of its own, nor links.</summary>
public sealed class LocalAppEvents : IAppEventsService
{
    public bool IsInitialized { get; private set; }

    public void Init(Action onInitComplete, Action<bool> onVisibility)
    {
        IsInitialized = true;
        ServiceLog.Write(PlatformServices.FacebookEvents, "start");
        onInitComplete();
    }

    public void ActivateApp() => ServiceLog.Write(PlatformServices.FacebookEvents, "activate");

    public void FetchDeferredAppLink(Action<string?> callback) => callback(null);

    public void LogAppEvent(string name, IReadOnlyList<ServiceParameter> parameters) =>
        ServiceLog.Write(PlatformServices.FacebookEvents, $"event {name} {ServiceParameter.ToJson(parameters)}");
}
