namespace Tierwatch.Game;

/// <summary>What an analytics service takes from its adapter.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service with its key; false when it did not start.</summary>
    bool Start(string key);

    /// <summary>Before the start: whether the service reports the game's crashes too.</summary>
    void SetCrashReporting(bool enabled) { }

    /// <summary>Before the start: whether the service writes a log of its own.</summary>
    void SetLogEnabled(bool enabled) { }

    /// <summary>Before the start: whether the service takes push messages.</summary>
    void SetMessaging(bool enabled) { }

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    /// <summary>Records an event; the answer is the service's record status, which only the start-up reads.</summary>
    string LogEvent(string name, IReadOnlyList<ServiceParameter> parameters);

    /// <summary>Records an event that lasts until <see cref="EndTimedEvent"/>; the answer is the record status.</summary>
    string LogTimedEvent(string name, IReadOnlyList<ServiceParameter> parameters) => LogEvent(name, parameters);

    void EndTimedEvent(string name) { }

    /// <summary>The version of the service's own agent, for the debug log.</summary>
    string AgentVersion => "0";

    /// <summary>The release of the service's own library, for the debug log.</summary>
    string ReleaseVersion => "0";

    /// <summary>Whether the service may note where the device is.</summary>
    void SetReportLocation(bool report) { }

    /// <summary>The version of the game that the service files its events under.</summary>
    void SetVersionName(string version) { }

    /// <summary>Whether the service collects what it is given; it may begin either way.</summary>
    void SetCollectionEnabled(bool enabled) { }

    /// <summary>How much the service writes to its own log.</summary>
    void SetLogLevel(AnalyticsLogLevel level) { }

    /// <summary>Hands the service a listener for its push messages; a service without messaging keeps none.</summary>
    void SetMessagingListener(IMessagingListener listener) { }
}

/// <summary>How much an analytics service writes to its own log, from the most to the least.</summary>
public enum AnalyticsLogLevel
{
    Verbose,
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>What an analytics service with messaging reports about its push messages.</summary>
public interface IMessagingListener
{
    /// <summary>False lets the service show the message in its own way.</summary>
    bool OnNotificationReceived(string title);

    bool OnNotificationClicked(string title);

    void OnNotificationCancelled(string title);

    void OnTokenRefresh();

    /// <summary>A message of another sender reached the service.</summary>
    void OnNonFlurryNotification();
}
