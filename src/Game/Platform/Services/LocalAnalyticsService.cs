namespace Tierwatch.Game;

/// <summary>An analytics service that keeps what it is given in the service log, under its own name.</summary>
public sealed class LocalAnalyticsService(string name) : IAnalyticsService
{
    public string Name => name;

    public bool Start(string key)
    {
        // The key is a setting of the build; the log says only that there was one.
        ServiceLog.Write(name, key == "" ? "start without a key" : "start");
        return key != "";
    }

    public void SetUserId(string userId) => ServiceLog.Write(name, "user " + userId);

    public void SetUserProperty(string property, string value) => ServiceLog.Write(name, $"property {property}={value}");

    public void LogEvent(string eventName, IReadOnlyList<ServiceParameter> parameters) =>
        ServiceLog.Write(name, $"event {eventName} {ServiceParameter.ToJson(parameters)}");

    public string AgentVersion => "1";

    /// <summary>Registering for messages gives this machine's service a token at once; no message ever follows.</summary>
    public void SetMessagingListener(IMessagingListener listener) => listener.OnTokenRefresh();
}
