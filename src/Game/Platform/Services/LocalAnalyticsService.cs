namespace Tierwatch.Game;

/// <summary>An analytics service that keeps what it is given in the service log, under its own name.</summary>
public sealed class LocalAnalyticsService(string name) : IAnalyticsService
{
    /// <summary>What the service answers for every event that it has written down.</summary>
    public const string Recorded = "Recorded";

    public string Name => name;

    public bool Start(string key)
    {
        // The key is a setting of the build; the log says only that there was one.
        ServiceLog.Write(name, key == "" ? "start without a key" : "start");
        return key != "";
    }

    public void SetCrashReporting(bool enabled) => ServiceLog.Write(name, enabled ? "crash reporting on" : "crash reporting off");

    public void SetLogEnabled(bool enabled) => ServiceLog.Write(name, enabled ? "logging on" : "logging off");

    public void SetMessaging(bool enabled) => ServiceLog.Write(name, enabled ? "messaging on" : "messaging off");

    public void SetUserId(string userId) => ServiceLog.Write(name, "user " + userId);

    public void SetUserProperty(string property, string value) => ServiceLog.Write(name, $"property {property}={value}");

    public string LogEvent(string eventName, IReadOnlyList<ServiceParameter> parameters)
    {
        ServiceLog.Write(name, $"event {eventName} {ServiceParameter.ToJson(parameters)}");
        return Recorded;
    }

    public string LogTimedEvent(string eventName, IReadOnlyList<ServiceParameter> parameters)
    {
        ServiceLog.Write(name, $"timed event {eventName} {ServiceParameter.ToJson(parameters)}");
        return Recorded;
    }

    public void EndTimedEvent(string eventName) => ServiceLog.Write(name, "end timed event " + eventName);

    public string AgentVersion => "1";

    public string ReleaseVersion => "1.0";

    public void SetReportLocation(bool report) => ServiceLog.Write(name, report ? "location on" : "location off");

    public void SetVersionName(string version) => ServiceLog.Write(name, "version " + version);

    public void SetCollectionEnabled(bool enabled) => ServiceLog.Write(name, enabled ? "collection on" : "collection off");

    public void SetLogLevel(AnalyticsLogLevel level) => ServiceLog.Write(name, "log level " + level);

    /// <summary>Registering for messages gives this machine's service a token at once; no message ever follows.</summary>
    public void SetMessagingListener(IMessagingListener listener) => listener.OnTokenRefresh();
}
