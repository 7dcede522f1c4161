namespace Tierwatch.Game;

/// <summary>User id, user properties and events with typed parameters, once the service start-up has finished.</summary>
public sealed class FirebaseAnalyticsIntegration : AnalyticsAdapter
{
    private IAnalyticsService _service = null!;

    /// <summary>
    /// Asked at every call: what comes before the start-up is dropped. The editor's runs reach the engine's analytics
    /// alone, so that a developer's play counts for nobody.
    /// </summary>
    public bool initialize => FirebaseManager.Instance.isInit && !PlatformServices.IsEditor;

    protected override void OnWake() =>
        _service = PlatformServices.Current.Analytics(PlatformServices.FirebaseAnalytics);

    public override void LogUserId(string userId)
    {
        if (initialize)
        {
            _service.SetUserId(userId);
        }
    }

    public override void LogLanguage(string language) => SetProperty("language", language);

    public override void LogLanguageOS(string language) => SetProperty("languageOS", language);

    public override void LogScreen(string title) => SetProperty("title", title);

    public override void LogRetention(string name) => LogEvent("Retention", name);

    public void LogEvent(string category, string action) => LogEvent(category, [ServiceParameter.Of("action", action)]);

    public void LogEvent(string category, IReadOnlyList<ServiceParameter> parameters) => Send(category, parameters);

    protected override void Send(string name, IReadOnlyList<ServiceParameter> parameters)
    {
        if (initialize)
        {
            _service.LogEvent(name, parameters);
        }
    }

    private void SetProperty(string name, string value)
    {
        if (initialize)
        {
            _service.SetUserProperty(name, value);
        }
    }
}
