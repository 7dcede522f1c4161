namespace Tierwatch.Game;

/// <summary>The second crash reporter, which takes the user id once the service start-up has finished.</summary>
public sealed class FirebaseCrashReportIntegration : Component
{
    private ICrashReporter _reporter = null!;

    public bool initialize => FirebaseManager.Instance.isInit;

    protected override void OnWake() => _reporter = PlatformServices.Current.CrashReports(PlatformServices.Crashlytics);

    public void Initialize()
    {
        // The reporter starts with the platform services at launch; the facade has nothing to add.
    }

    public void LogUserId(string userId)
    {
        if (initialize)
        {
            _reporter.SetUserId(userId);
        }
    }
}
