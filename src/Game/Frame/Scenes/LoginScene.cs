/*
 * Takes the player from an empty login screen to the login request as a chain of small steps.
 * EnterScene starts the first download; each callback stores its result in Config and starts the
 * next, through environment, partial connection, bundle CRCs and connection. After that, steps
 * follow one another by Delay: version, patch, bundle preload, tables, maintenance, policy and
 * StartLogin. The order matters, since later steps read what earlier ones stored. A step that
 * shows a stop box or a popup instead of scheduling a successor leaves the road waiting there.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The road to a logged-in player: configuration, version, patch, tables, maintenance, policy, login.</summary>
public sealed partial class LoginScene : SceneBase
{
    private const int Kilobyte = 1 << 10;
    private const int Megabyte = 1 << 20;
    /// <summary>The bundle of the tables, whose CRC every request declares.</summary>
    public const string TableBundle = "xmlconvert";

    /// <summary>The build's setting with the page from which developers install new builds.</summary>
    public const string DistributionPage = "DistributionPage";

    private Node _login = null!;
    private Label _loginState = null!;

    public static string GetPatchBaseDownLoadURL() => Config.GetEnvironmentConfig("PATCH_BASE_URL");

    /// <summary>The game presents itself as an Android phone everywhere, so that is the only platform path it reads.</summary>
    public static string GetTargetPlatformDownLoadURL() => Config.GetEnvironmentConfig("PATH_ANDROID");

    /// <summary>
    /// The cast gives null when another scene is current, and the call then does nothing.
    /// </summary>
    public static void ChangeStateLabel(int languageID) => (SceneDirector.GetCurScene() as LoginScene)?.ShowState(languageID);

    /// <summary>The question that is asked before a download.</summary>
    public static string PatchQuestion(long bytes, int seconds)
    {
        // Whole-number division rounds down: 1,572,864 bytes read as 1 megabyte, 1,048,575 bytes
        // as 1023 kilobytes, and less than 1024 bytes as 0 kilobytes.
        var size = bytes >= Megabyte
            ? TableManager.CommonString(CommonTextId.Megabytes, bytes / Megabyte)
            : TableManager.CommonString(CommonTextId.Kilobytes, bytes / Kilobyte);
        // Minutes are rounded down as well: 61 to 119 seconds give 1, and 120 give 2. Exactly 60
        // still takes the text without a number.
        var time = seconds > 60
            ? TableManager.CommonString(CommonTextId.AboutMinutes, seconds / 60)
            : TableManager.CommonString(CommonTextId.UnderAMinute);
        return TableManager.CommonString(CommonTextId.PatchQuestion, size, time);
    }

    /// <summary>
    /// Runs while the scene wakes, after SceneBase has built the letter box; that is why _letterBox
    /// can be used here without a null check. InitDeveloperControls looks its nodes up in _login,
    /// so the prefab must exist first.
    /// </summary>
    public override void InitScene()
    {
        InitSceneStart();
        _login = ResManager.GetObject_Inst("Common/", "Prefab_LoginScene", _root);
        _login.Name = "LoginScene";
        _loginState = _login.Need<Label>("State/Label");
        _login.Need<Widget>("BG").Size = _letterBox!.VisibleSize;
        InitDeveloperControls();
        InitSceneEnd();
    }

    /// <summary>
    /// Called by the director once the scene is loaded. The state texts come from CommonString,
    /// which is used here long before DataLoad calls LoadData, so they cannot wait for the patched
    /// tables.
    /// </summary>
    public override void EnterScene()
    {
        EnterSceneStart();
        SoundManager.Instance.PlayBGM(SoundManager.Sound.BGM___Title_BGM);
        SceneDirector.BuildButtonMessage(_login, Message);
        _login.Need<ServerSelect>("ServerList").init();
        ShowState(CommonTextId.StateConfiguring);
        // Shows the id as it stands now; StartLogin shows it again after MakeGuestID.
        ShowGuestId();
        ConfigLoader.Instance.GetDownLoadConfig(ConfigLoader.eType.Envrionment, EndEnvironment);
        EnterSceneEnd();
    }

    public override bool AndroidBackButton() => false;

    /// <summary>
    /// The end of the road. MakeGuestID comes before ShowGuestId so that the label shows its
    /// result. A player is logged in at once; in developer mode only the flag is set, and Message
    /// starts the login on a click.
    /// </summary>
    public void StartLogin()
    {
        Log.Normal("Start Login");
        Global.MakeGuestID();
        ShowGuestId();
        _isPossibleLogin = true;
        if (!_isDebug)
        {
            Global.Instance.LoginToServer();
        }
    }

    /// <summary>
    /// The box has one button, so the handler alone decides where the player goes from here: to the
    /// title, out of the game or to the download page.
    /// </summary>
    private static void ShowStop(int commonText, MsgBox.PopupMessage handler) =>
        MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_One, TableManager.CommonString(commonText), handler);

    private static void FailedEnvironment(Node obj, Button btn) => SceneDirector.ReturnToTitle(obj);

    private static void FailedPatch(Node obj, Button btn) => SceneDirector.ReturnToTitle(obj);

    /// <summary>A box that leaves the game, for a maintenance told on the road; the maintenance popup does it itself.</summary>
    public static void OnMainternance(Node obj, Button btn) => Util.GameQuit();

    private void ShowState(int commonText) => _loginState.Text = TableManager.CommonString(commonText);

    /// <summary>Logs how a download ended, and stops the road with a box when it failed.</summary>
    private static bool Fetched(string what, bool isResult)
    {
        Log.Normal($"Finish Download {what} Result - {isResult}");
        if (!isResult)
        {
            ShowStop(CommonTextId.ConfigFailed, FailedEnvironment);
        }

        // Only reports the outcome; starting the next step is left to the calling callback.
        return isResult;
    }

    private void EndEnvironment(bool isResult, string strResult)
    {
        if (Fetched("Environment", isResult))
        {
            // Must be filled first: the version, patch, maintenance and policy steps all read the
            // environment configuration.
            Config.InitEnvironmentConfig(strResult);
            ConfigLoader.Instance.GetDownLoadParticialConnectConfig(EndParticialConnectConfig);
        }
    }

    private void EndParticialConnectConfig(bool isResult, string strResult)
    {
        // An empty text is a valid answer here: it skips InitParticialConnectConfig, and the road
        // goes on to the CRC list.
        if (Fetched("EndParticialConnectConfig", isResult) && strResult != "")
        {
            Config.InitParticialConnectConfig(strResult);
        }

        ConfigLoader.Instance.GetAssetBundleCRCConfig(EndAssetBundleCRCConfig);
    }

    private void EndAssetBundleCRCConfig(bool isResult, string strResult)
    {
        if (Fetched("EndAssetBundleCRCConfig", isResult))
        {
            Config.InitAssetCRCConfig(strResult);
            // Hands the CRCs over ahead of CheckPatch, and of DataLoad, which asks PatchManager
            // for the CRC of the table bundle.
            PatchManager.Instance.SetCRC(Config._dicAssetCRCConfig);
            ConfigLoader.Instance.GetDownLoadConfig(ConfigLoader.eType.Connect, EndConnectConfig);
        }
    }

    private void EndConnectConfig(bool isResult, string strResult)
    {
        if (Fetched("ConnectConfig", isResult))
        {
            Config.InitConnectConfig(strResult);
            // Reads the configuration stored one line above, and sets the ping address before the
            // ping checker is attached.
            SetConnectInfo();
            WebConnector.AttachPingChecker();
            Log.Normal("Start Facebook Init");
            // The log line and the pause are the whole step: SuccessFacebookInit follows after 0.1
            // seconds without waiting for an answer.
            Delay(StepDelay, SuccessFacebookInit);
        }
    }

    private static void SetConnectInfo()
    {
        var https = Config.GetConnectConfig("HTTPS") == "1";
        WebConnector.setConnectInfo(https, Config.GetConnectConfig("DEFAULT_IP"), Port("DEFAULT_PORT"));
        WebConnector.setConnectPingInfo(Config.GetConnectConfig("PING_IP"), Port("PING_PORT"));
        Log.Normal("Set Connect Info");

        // The ports must be whole numbers. int.Parse throws on anything else, and EndConnectConfig
        // then gets neither to the ping checker nor to the next step.
        static int Port(string key) => int.Parse(Config.GetConnectConfig(key), CultureInfo.InvariantCulture);
    }

    private void SuccessFacebookInit()
    {
        Log.Normal("Finish Facebook Init");
        ShowState(CommonTextId.StateConnecting);
        Delay(StepDelay, CheckClientVersion);
    }

    private void CheckClientVersion()
    {
        Log.Normal("Check Client Version");
        ShowState(CommonTextId.StateCheckingVersion);
        // Only the exact text "1" turns the flag on; any other value turns it off from this step
        // onwards.
        Log._isEnable = Config.GetEnvironmentConfig("CLIENT_LOG_FLAG") == "1";

        var own = morvane.System.version.CLIENT_FORCED_VERSION;
        // The build's own number is also the fallback, so a configuration without a forced version
        // lets the build pass. With an own version of 5, a forced 5 passes and a forced 6 stops at
        // the update box.
        if (own >= Config.GetEnvironmentNumber("CLIENT_FORCED_VERSION", own))
        {
            Delay(StepDelay, CheckPatch);
        }
        else
        {
            ShowStop(CommonTextId.UpdateRequired, MoveDownLoadPage);
        }
    }

    /// <summary>Opens the store's page, or for a developer the build's own distribution page. The box stays.</summary>
    private static void MoveDownLoadPage(Node obj, Button btn)
    {
        var page = Host.Current.IsDeveloper ? BuildSettings.Get(DistributionPage) : Config.GetEnvironmentConfig("DOWNLOAD_PAGE_ANDROID");
        // With an empty address nothing is opened, and the player stays at the box.
        if (page != "")
        {
            Host.Current.Device.OpenAddress(page);
        }
    }

    private void CheckPatch()
    {
        Log.Normal("Check Patch");
        // The bundle addresses have to be in place before CheckPatchInfo starts.
        DataContainer.Instance.InitAssetBundleURL(
            GetPatchBaseDownLoadURL(), GetTargetPlatformDownLoadURL(), Config.GetEnvironmentConfig("PATH_MANIFEST_ANDROID"),
            Config.GetEnvironmentConfig("LOCAL_RESOURCE_USE") == "1");
        PatchManager.Instance.CheckPatchInfo(callBackPatch);
    }

    /// <summary>
    /// Receives the states of the patch check. Only END leads on to the preload; a state without a
    /// matching case is ignored, as is GET_PATCH_CHECK when no patch exists.
    /// </summary>
    private void callBackPatch(PatchManager.PATCH_STATE state)
    {
        var patch = PatchManager.Instance;
        switch (state)
        {
            case PatchManager.PATCH_STATE.GET_PATCH_CHECK when patch.CheckExistPatch():
                var question = PatchQuestion(patch.GetDownLoadSize(), patch.GetDownLoadTime());
                // Show may return null, in which case there is no box whose title could be
                // changed.
                if (MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, question, GotoUpdatePatch) is { } box)
                {
                    MsgBox.Instance.ChangeNotice(box, CommonTextId.PatchTitle);
                }
                break;
            case PatchManager.PATCH_STATE.END:
                Log.Normal("Finish Patch");
                AnalyticsIntegration.LogComplete("patch");
                Delay(StepDelay, PreLoadAssetBundle);
                break;
            // Compares by enum order: each state from ERROR_PATCHINFO upwards that no earlier case
            // took counts as an error. A new state for normal progress must therefore be declared
            // below it.
            case >= PatchManager.PATCH_STATE.ERROR_PATCHINFO:
                ShowStop(CommonTextId.PatchFailed, FailedPatch);
                Log.Normal($"Patch Error : {state}");
                break;
        }
    }

    /// <summary>
    /// Refusing does not skip the patch: the player goes back to the title instead of on to the
    /// tables.
    /// </summary>
    private static void GotoUpdatePatch(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            PatchManager.Instance.UpdatePatch();
            MsgBox.Instance.Close(obj);
        }
        else
        {
            SceneDirector.ReturnToTitle(obj);
        }
    }

    private void PreLoadAssetBundle()
    {
        Log.Normal("LoginScene.PreLoadAssetBundle()");
        DataContainer.Instance.PreLoadAssetBundleStart(DataLoad);
    }

    private void DataLoad()
    {
        Log.Normal("DataLoad");
        var failed = DataContainer._failedLoadAssetBundleList;
        if (failed.Count > 0)
        {
            // The list is static and outlives this scene. Without the Clear, the next attempt
            // after the return to the title would find the old entries and fail again.
            failed.ForEach(Host.Current.Bundles.Remove);
            failed.Clear();
            ShowStop(CommonTextId.PatchFailed, FailedPatch);
            return;
        }

        try
        {
            TableManager.Instance.LoadData();
        }
        catch
        {
            // Without the box a broken table would leave the player on a screen where nothing happens.
            ShowStop(CommonTextId.PatchFailed, FailedPatch);
            // Rethrown so that the error is not swallowed; it also keeps the steps below from
            // running with broken tables.
            throw;
        }

        // Set only after the tables have loaded, and before the login, because requests declare
        // this CRC.
        morvane.System.version.XML_CRC = PatchManager.Instance.GetAssetBundleCRC(TableBundle);
        ShowState(CommonTextId.StateLoggingIn);
        Delay(StepDelay, CheckMainternance);
    }

    private void CheckMainternance()
    {
        var now = Util.GetCurrentTime();
        // Both ends are inclusive: with a window from 10:00 to 12:00, the player is stopped at
        // 12:00:00 and let through a second later. A missing or unreadable start is null, which
        // makes the comparison false, and an unreadable end fails the pattern, so either one means
        // no maintenance.
        if (Time("MAINTERNANCE_START_TIME") <= now && Time("MAINTERNANCE_END_TIME") is { } end && now <= end)
        {
            var until = TableManager.Get<DesignStandardTime>().GetStandardTime(Option.GetLanguage(), end, true);
            var notice = TableManager.CommonString(CommonTextId.MaintenanceUntil, until);
            PopupManager.Instance.Show<PopupMaintenance>()?.InitPopup(notice, "");
        }
        else
        {
            Delay(StepDelay, CheckPolicyAgree);
        }

        // DateTime keeps the clock time as written and drops the offset: "12:00 +09:00" gives
        // 12:00. The configured times must therefore be in the same zone as Util.GetCurrentTime.
        static DateTime? Time(string key) =>
            DateTimeOffset.TryParse(Config.GetEnvironmentConfig(key), CultureInfo.InvariantCulture, out var time)
                ? time.DateTime
                : null;
    }

    private void CheckPolicyAgree()
    {
        var required = Config.GetEnvironmentNumber<short>("SERVICE_POLICY_VERSION", 1);
        var stored = Option.GetOption(Option.OptionType.ServicesPolicy, "");
        // Without a stored consent the text is empty and does not parse, so the popup opens. With
        // version 3 required, a stored "2" opens it too, while "3" goes on to StartLogin.
        if (short.TryParse(stored, CultureInfo.InvariantCulture, out var agreed) && agreed >= required)
        {
            Delay(StepDelay, StartLogin);
        }
        else
        {
            PopupManager.Instance.Show<PopupPolicy>()?.InitPopup(required);
        }
    }
}
