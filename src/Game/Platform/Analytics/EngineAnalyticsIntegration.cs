/*
 * Forwards events to the engine's analytics service, fetched on waking, with no start-up test of
 * its own, so editor runs are passed on here too.
 */
namespace Tierwatch.Game;

/// <summary>The engine's own analytics: a user id and custom events. It takes every event.</summary>
public sealed class EngineAnalyticsIntegration : AnalyticsAdapter
{
    private IAnalyticsService _service = null!;

    protected override void OnWake() =>
        _service = PlatformServices.Current.Analytics(PlatformServices.EngineAnalytics);

    public override void LogUserId(string userId) => _service.SetUserId(userId);

    /// <summary>
    /// A screen change is an event here, whereas the Firebase adapter stores it as a user property.
    /// </summary>
    public override void LogScreen(string title) => Send("sceneChange", [ServiceParameter.Of("sceneName", title)]);

    public override void LogRetention(string name) => Send("Retention", [ServiceParameter.Of("Action", name)]);

    protected override void Send(string name, IReadOnlyList<ServiceParameter> parameters) => _service.LogEvent(name, parameters);
}
