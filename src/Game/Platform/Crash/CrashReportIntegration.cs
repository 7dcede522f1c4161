namespace Tierwatch.Game;

/// <summary>Labels crash reports with the player: id and permission for the engine's reporter, the id for the other.</summary>
public sealed class CrashReportIntegration : Component
{
    private ICrashReporter _engineReporter = null!;

    public FirebaseCrashReportIntegration? firebaseCrashReport { get; private set; }

    public bool initialize { get; private set; }

    public static CrashReportIntegration Instance => Host.Current.Service<CrashReportIntegration>();

    protected override void OnWake() =>
        _engineReporter = PlatformServices.Current.CrashReports(PlatformServices.EngineCrashReports);

    public static void Initialize()
    {
        CrashReportIntegration reports = Instance;
        if (reports.initialize)
        {
            return;
        }

        reports.firebaseCrashReport = reports.Node.Add<FirebaseCrashReportIntegration>();
        reports.firebaseCrashReport.Initialize();
        reports.initialize = true;
    }

    /// <summary>The engine's label is set at once, also before the start-up; the other follows once it is ready.</summary>
    public static void LogUserId(string userId)
    {
        CrashReportIntegration reports = Instance;
        reports._engineReporter.SetMetadata("user_id", userId);
        if (reports.initialize)
        {
            reports.firebaseCrashReport!.LogUserId(userId);
        }
    }

    public static void LogUserPermission(string permission) => Instance._engineReporter.SetMetadata("user_permission", permission);

    /// <summary>"0,ACCOUNT_USER" and so on.</summary>
    public static string PermissionLabel(accountPermission.eType permission) => $"{(int)permission},{permission}";
}
