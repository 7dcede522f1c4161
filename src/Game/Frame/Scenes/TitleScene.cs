/*
 * Runs the start of the game as a chain of callbacks. InitScene stores the screen size, empties
 * the tables and sends a request whose answer arrives in WWWResult. A failure leads through a
 * message box back to the title; a success leads after a delay to InvokeInitScene, which starts
 * the services and settles the language. The push registration's callback then passes through
 * three delayed steps to EndLogo, which asks for the login scene. The skip button jumps straight
 * to EndLogo.
 */
using System.Globalization;

namespace Tierwatch.Game;

/// <summary>The first scene, to which every failure returns: resets the run, probes the server, starts the services.</summary>
public sealed class TitleScene : SceneBase
{
    // The language is not settled yet when the probe fails.
    private const string ProbeFailed = "Please check your network status. \nTap OK button to try reconnect.";

    /// <summary>
    /// Set by the first successful answer, so that a second one can't start the services twice.
    /// </summary>
    private bool _abnormalCheck;

    /// <summary>
    /// Option.ChangeAccount calls this too, after clearing the store: neither language is among the
    /// values it puts back, so both are chosen again here.
    /// </summary>
    public static void InitLanguageOption()
    {
        if (Option.GetLanguage() == SupportLanguage.Language.Unknown)
        {
            var language = SupportLanguageList.GetCurrentSystemLanguage();
            Option.SetLanguage(language);
            AnalyticsIntegration.LogLanguage(language.ToString());
        }

        Log.Normal($"TitleScene.InitLanguageOption() 1 - {Option.GetLanguage()}");
        if (Option.GetLanguageOrg() == SupportLanguage.Language.Unknown)
        {
            Option.SetLanguageOrg(Option.GetLanguage());
        }

        Log.Normal($"TitleScene.InitLanguageOption() 2 - {Option.GetLanguageOrg()}");
    }

    public override void InitScene()
    {
        // Comes first because letter boxes are sized from the screen size stored here.
        SceneDirector.Instance.InitSceneDirector();
        InitSceneStart();
        _root.Need<TweenAlpha>("Art").Finished = ShowSkip;

        var today = Util.GetCurrentTime().ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        // Writes back the date already stored, or today's when there is none, so later starts keep
        // the first date.
        Option.SetOption(Option.OptionType.FirstOpenDateTime, Option.GetOption(Option.OptionType.FirstOpenDateTime, today));

        TableManager.ClearData();
        DataContainer.Instance.ClearAssetBundleDataList();
        AutoRequest.Instance.CleanUp(false);
        WWWRequest.Check(ConfigLoader.Instance.GetConfigURL(ConfigLoader.eType.Envrionment), WWWResult);
    }

    /// <summary>
    /// False makes SceneDirector.RouteBackKey stop before it saves and asks whether to quit.
    /// </summary>
    public override bool AndroidBackButton() => false;

    public void MoveLoginScene() => Delay(StepDelay, StartLogo);

    public void ShowSkip() => _root["Skip"].Active = true;

    private void WWWResult(WebFormat? data, bool wwwResult, string response)
    {
        // The answer can arrive after this scene is gone, and then nothing may be started.
        if (!this.IsAlive())
        {
            return;
        }

        if (!wwwResult)
        {
            // The box's title and button are common texts.
            TableManager.Instance.LoadCommonData();
            MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_One, ProbeFailed, CheckFailed);
        }
        else if (!_abnormalCheck)
        {
            _abnormalCheck = true;
            Delay(StepDelay, InvokeInitScene);
        }
    }

    private static void CheckFailed(Node obj, Button btn) => SceneDirector.ReturnToTitle(obj);

    private void InvokeInitScene()
    {
        FirebaseManager.Instance.Init();
        CrashReportIntegration.Initialize();
        AnalyticsIntegration.Initialize();
        AdsIntegration.Instance.Init();
        PushHandler.Initialize();
        SoundManager.Instance.LoadSound();
        ShopManager.Instance.Init();
        GachaManager.instance.Init();
        Global.Instance.Init();
        // Until this binding, a press on the skip button doesn't reach Message.
        SceneDirector.BuildButtonMessage(_root, Message);
        InitLanguage();
        PushHandler.RegisterPush(PushHandlerDelegate);
        AnalyticsIntegration.LogComplete("open");
        InitSceneEnd();
    }

    private static void InitLanguage()
    {
        AnalyticsIntegration.LogLanguageOS(SupportLanguageList.GetLocale());
        // Settles the language before the common texts are loaded.
        InitLanguageOption();
        TableManager.Instance.LoadCommonData();
    }

    private void PushHandlerDelegate() => Delay(StepDelay, InitNaverSDK);

    private void InitNaverSDK() => Delay(StepDelay, MoveLoginScene);

    private void StartLogo() => EndLogo();

    /// <summary>Asks for no permissions: a permission is asked for where it is first needed.</summary>
    public void ShowPermissionPopup()
    {
        // The start asks for nothing; see AndroidPermissionUtil.
    }

    private static void EndLogo() => SceneDirector.ChangeSceneWhenIdle(SceneName.Login, SceneDirector.LoadingType.Fade);

    private void Message(Button btn)
    {
        if (btn.Node.Name == "Skip")
        {
            EndLogo();
        }
    }
}
