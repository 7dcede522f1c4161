namespace Tierwatch.Game;

/// <summary>
/// Starts the sign-in and analytics services once, and signs the player in: an id token from the chosen account,
/// the signed-in user from that token, and then the server links the account to that user.
/// </summary>
public sealed class FirebaseManager : Component
{
    private static readonly HostLocal<(string IdToken, string UserId, string Email)> s_signedIn = new(() => ("", "", ""));

    private IIdentityService _identity = null!;

    public static FirebaseManager Instance => Host.Current.Service<FirebaseManager>();

    public static string mIdToken => s_signedIn.Value.IdToken;

    public static string mUserId => s_signedIn.Value.UserId;

    /// <summary>Kept, never sent.</summary>
    public static string mEmail => s_signedIn.Value.Email;

    /// <summary>The services could start; the analytics and crash-report adapters send nothing before.</summary>
    public volatile bool isInit;

    public volatile bool isProcessing;

    /// <summary>The game's client id at the sign-in service, a setting of the build.</summary>
    public static string WebClientId => BuildSettings.Get("SignInClientId");

    public IIdentityService? mAuth { get; private set; }

    protected override void OnWake() => _identity = PlatformServices.Current.Identity;

    public bool IsInit() => isInit;

    /// <summary>One check at a time; after a failure a later call tries again.</summary>
    public void Init()
    {
        if (isInit || isProcessing || (PlatformServices.IsEditor && (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())))
        {
            return;
        }

        isProcessing = true;
        Run(CheckDependencies());
    }

    public void SignInWithGoogle(bool linkWithCurrentAnonUser)
    {
        s_signedIn.Value = ("", "", "");
        if (!isInit)
        {
            return;
        }

        if (!_identity.IsConfigured)
        {
            _identity.Configure(WebClientId);
        }

        _identity.SignIn(account =>
        {
            if (account is not null && this.IsAlive())
            {
                Run(SignIn(account, linkWithCurrentAnonUser));
            }
        });
    }

    public void SendIntegrationGoogleSign()
    {
        var command = WebConnector.Instance.Add<WWWIntegration>();
        command.Request._integrationType = IntegrationReq.LoginType.GoogleSign;
        command.Request._integrationKey = mUserId;
        command.Request._aosAuth = mIdToken;
        command.Req();
    }

    private IEnumerator<Wait> CheckDependencies()
    {
        Task<string> check = _identity.CheckDependencies();
        yield return check;

        string status = check.IsCompletedSuccessfully ? check.Result : check.Exception?.GetBaseException().Message ?? "failed";
        if (status != "Available")
        {
            Log.Error($"Could not resolve all Firebase dependencies: {status}");
        }
        else
        {
            PushHandler.AddFCMHandler();
            var analytics = PlatformServices.Current.Analytics(PlatformServices.FirebaseAnalytics);
            analytics.SetCollectionEnabled(true);
            analytics.SetLogLevel(AnalyticsLogLevel.Debug);
            mAuth = _identity;
            isInit = true;
        }

        isProcessing = false;
    }

    private IEnumerator<Wait> SignIn(SignInAccount account, bool link)
    {
        s_signedIn.Value = (account.IdToken, "", "");
        Task<SignInUser?> signing = link ? _identity.LinkWithCredential(account.IdToken) : _identity.SignInWithCredential(account.IdToken);
        yield return signing;
        if (signing.IsCanceled)
        {
            Log.Error("SignInWithCredentialAsync was canceled.");
            yield break;
        }

        if (!signing.IsCompletedSuccessfully || signing.Result is not { } user)
        {
            Log.Error("SignInWithCredentialAsync encountered an error: " + (signing.Exception?.GetBaseException().Message ?? "the token was refused"));
            yield break;
        }

        s_signedIn.Value = (account.IdToken, user.UserId, user.Email);
        Delay(0.1f, SendIntegrationGoogleSign);
    }
}
