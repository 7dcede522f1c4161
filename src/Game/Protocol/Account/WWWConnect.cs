using System.Globalization;

namespace Tierwatch.Game;

/// <summary>Logs in with the device's login id.</summary>
public sealed class WWWConnect : WWWData<ConnectReq, ConnectAck>
{
    private static readonly HostLocal<bool> s_dailyLogin = new();

    /// <summary>This is the day's first login; the lobby clears the mark once it has counted it.</summary>
    public static bool _bDailyLogin
    {
        get => s_dailyLogin.Value;
        set => s_dailyLogin.Value = value;
    }

    public override void Req()
    {
        Request._userKey = Global.LoginID;
        Request._osType = Host.IsDeveloper ? DeveloperSystem() : DeviceInfo.OperatingSystem.Split('/')[0];
        Request._modelName = Host.IsDeveloper ? "Developer" : DeviceInfo.Model;
        base.Req();
    }

    protected override void Apply(ConnectAck ack)
    {
        WebConnector._requestKey = ack._requestKey ?? "";
        WebConnector.Instance._accountPermission = ack._accountPermission;
        string userId = Global.Instance._User._id.ToString(CultureInfo.InvariantCulture);
        AnalyticsIntegration.LogUserId(userId);
        CrashReportIntegration.LogUserId(userId);
        CrashReportIntegration.LogUserPermission(CrashReportIntegration.PermissionLabel(ack._accountPermission));
        Option.ChangeAccount(ack._userKey);
        Global.Instance._instantShopInventory.Init();

        // A purchase that a return to the title cut short must not keep the shop shut.
        BuyComponent.UnLock();
        Global.GoogleID = ack.LinkedId(IntegrationReq.LoginType.GoogleSign);
        Global.AppleID = ack.LinkedId(IntegrationReq.LoginType.AppleSign);
        if (ack._bCreated)
        {
            AnalyticsIntegration.CreateAccount();
        }

        if (PopupPlatformLogin.IsAnswer || Global.IsPlatformLinked)
        {
            SceneDirector.ChangeScene(SceneName.Main, SceneDirector.LoadingType.Normal);
        }
        else
        {
            PopupManager.Instance.Show<PopupPlatformLogin>()?.InitPopup();
        }

        _bDailyLogin = ack._isFirstLogin;
    }

    private static string DeveloperSystem() => OperatingSystem.IsWindows() ? "WIndows" : OperatingSystem.IsMacOS() ? "OSX" : "Editor";
}

public sealed class ConnectReq : ReqParam
{
    /// <summary>The longest login id that the server takes.</summary>
    public const int MaxUserKeyLength = 128;

    /// <summary>The device's login id.</summary>
    public string _userKey = "";
    public string _osType = "";
    public string _modelName = "";
}

public sealed class ConnectAck : AckParam
{
    public string? _requestKey;

    /// <summary>Names the account, whichever of its login ids was used.</summary>
    public string _userKey = "";
    public bool _bCreated;
    public List<IntegrationReq.LoginType> _alreadyIntegrations = [];
    public List<string> _alreadyIntegrationKeys = [];
    public accountPermission.eType _accountPermission;
    public bool _isFirstLogin;

    /// <summary>The linked id of a platform, or an empty text.</summary>
    public string LinkedId(IntegrationReq.LoginType platform) =>
        _alreadyIntegrationKeys.ElementAtOrDefault(_alreadyIntegrations.LastIndexOf(platform)) ?? "";
}
