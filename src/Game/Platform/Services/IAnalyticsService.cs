namespace Tierwatch.Game;

/// <summary>What an analytics service takes from its adapter.</summary>
public interface IAnalyticsService
{
    /// <summary>Starts the service with its key; false when it did not start.</summary>
    bool Start(string key);

    void SetUserId(string userId);

    void SetUserProperty(string name, string value);

    void LogEvent(string name, IReadOnlyList<ServiceParameter> parameters);
}
