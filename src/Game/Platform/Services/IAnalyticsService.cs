namespace Tierwatch.Game;

/// <summary>What an analytics service takes from its adapter.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service with its key; false when it did not start.</summary>
    bool Start(string key);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<ServiceParameter> parameters);

    /// <summary>The version of the service's own agent, for the debug log.</summary>
    string AgentVersion => "0";

    /// <summary>Hands the service a listener for its push messages; a service without messaging keeps none.</summary>
    void SetMessagingListener(IMessagingListener listener) { }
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
