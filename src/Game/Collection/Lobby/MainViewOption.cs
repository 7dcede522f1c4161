/*
 * Shows and changes the device options, and carries the dialogues for linking, signing out and
 * deleting an account. Button presses arrive in Message, which flips a switch, opens a popup or
 * starts a dialogue; the Enable methods write the change through and UpdateInfo redraws it. A
 * reply to a link request enters at IntegrationAck, which keeps its values in fields because the
 * player's answer comes later, in a callback. Each callback acts on the button named Yes and
 * closes its box whatever the answer.
 */
namespace Tierwatch.Game;

/// <summary>The device's settings, the player's code and name, the notice board and help desk, sign-in links and account deletion.</summary>
public sealed class MainViewOption : MainViewBase
{
    /// <summary>The reply's result when the sign-in already belongs to another game account.</summary>
    public const WWWData.STATE ALREADY_PLATFORM_INTEGRATION = WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION;

    /// <summary>The reply's result when this game account is already linked to that sign-in.</summary>
    public const WWWData.STATE ALREADY_PLATFORM_INTEGRATION_SELF = WWWData.STATE.STATE_ALREADY_PLATFORM_INTEGRATION_SELF;

    /// <summary>
    /// Used when the accountResetTime setting is missing or blank.
    /// </summary>
    private const int DefaultResetHours = 24;

    /// <summary>
    /// The three switches are read from Option once in Init, then changed by the Enable methods;
    /// UpdateInfo draws these fields, not the stored options.
    /// </summary>
    public bool _isEnableBGM;
    public bool _isEnableSE;
    public bool _isEnableVibration;
    /// <summary>
    /// The type, key and login id of the last link reply, held for CallBackIntergrationAccept,
    /// which gets only the box and the button.
    /// </summary>
    public IntegrationReq.LoginType _integrationType = IntegrationReq.LoginType.Size;
    public string _integrationKey = "";
    public string _integrationLoginId = "";

    private Grid _gridSignBtn = null!;
    private Node _btnGoogleSign = null!;
    private Node _btnAppleSign = null!;
    private Node _nameChangeNew = null!;

    /// <summary>The game runs as a phone of this kind; neither kind offers an Apple sign-in.</summary>
    private static bool IsAndroid => true;

    private static bool IsIPhone => false;

    /// <summary>
    /// The nodes are looked up before UpdateView, since UpdateInfo and UpdatePlatformState both use
    /// them without a null check.
    /// </summary>
    public override void Init(Vector2 viewSize)
    {
        base.Init(viewSize);
        _isEnableBGM = Option.GetOptionEnableBGM();
        _isEnableSE = Option.GetOptionEnableSE();
        _isEnableVibration = Option.GetOptionEnableVibration();
        _gridSignBtn = Node.Need<Grid>("Platform/Grid");
        _btnGoogleSign = _gridSignBtn.Node["Google"];
        _btnAppleSign = _gridSignBtn.Node["Apple"];
        _nameChangeNew = Node["NameChange/New"];
        SceneDirector.BuildButtonMessage(Node, Message);
        UpdateView();
    }

    public override void UpdateView()
    {
        UpdateInfo();
        UpdatePlatformState();
    }

    /// <summary>Leaving the view keeps the volumes that the switches chose.</summary>
    public override void ExitView()
    {
        var sound = SoundManager.Instance;
        SceneDirector.GetCurScene()?.UpdateALLUIPlaySoundVolume(sound.GetSEVolume());
        sound.PlayCheckSE();
        sound.SaveVolum();
    }

    public void UpdateInfo()
    {
        var language = Option.GetLanguage();
        Node.SetText("LanguageSelect/Label", PopupOptionLanguageSelect.GetSupportLanguageString(language));
        // The picture is found by name, language_ plus the language value, so a new language needs
        // a sprite so named in the Kit atlas.
        Node.SetSprite("LanguageSelect/Icon", new SpriteData { _folder = "Common/", _atlas = "Kit", _image = "language_" + language });
        Node["BGM/Button"].SetOn(_isEnableBGM);
        Node["SE/Button"].SetOn(_isEnableSE);
        Node["Vibration/Button"].SetOn(_isEnableVibration);
        Node.SetText("Version", TableManager.String(TextId.VersionLine, Util.GetShownVersion()));
        // The mark stays on until the ChangeName flag is set in the client save.
        _nameChangeNew.Active = !Global.Instance._gameData.IsClientSave(ClientSave.eType.ChangeName);
        var user = Global.Instance._User;
        Node.SetText("NameRow/Name", user._name == "" ? TableManager.String(TextId.NoName) : user._name);
        Node.SetText("CodeRow/Code", user.GetUserCode());
    }

    /// <summary>
    /// As the two constants stand, the Google button shows and the Apple one is hidden. The grid is
    /// arranged last, once both buttons have their final state.
    /// </summary>
    public void UpdatePlatformState()
    {
        bool isPhone = IsAndroid || IsIPhone;
        _btnGoogleSign.Active = isPhone;
        _btnGoogleSign.SetOn(Global.GoogleID != "");
        _btnAppleSign.Active = IsIPhone && Global.AppleID == "";
        _btnAppleSign.SetOn(Global.AppleID != "");
        _gridSignBtn.Arrange();
    }

    /// <summary>
    /// Buttons are told apart in three passes: by the parent's name for the rows, by their own name
    /// for single buttons, then by the parent again for sign-in. The rows come first, so any button
    /// under BGM, SE, Vibration or LanguageSelect is handled there whatever its own name.
    /// </summary>
    public void Message(Button btn)
    {
        string name = btn.Node.Name;
        switch (btn.Node.Parent?.Name)
        {
            case "LanguageSelect":
                PopupManager.Instance.Show<PopupOptionLanguageSelect>()?.InitPopup();
                return;
            case "BGM":
                EnableBGM(!_isEnableBGM);
                UpdateInfo();
                return;
            case "SE":
                EnableSE(!_isEnableSE);
                UpdateInfo();
                return;
            case "Vibration":
                EnableVibration(!_isEnableVibration);
                UpdateInfo();
                return;
        }

        switch (name)
        {
            case "Notice":
                ShowNotice();
                return;
            case "Support":
                OnSupport();
                return;
            case "Delete":
                AskAccountDelete();
                return;
            case "Copy":
                Util.clipboard = Global.Instance._User.GetUserCode();
                InstanceMsg.Instance.AddMsg(TextId.UserCodeCopied);
                return;
            case "NameChange":
                PopupManager.Instance.Show<PopupNameInput>()?.InitPopup(isClose: true);
                return;
        }

        switch (btn.Node.Parent?.Name)
        {
            // The order of the cases matters: the button named On belongs to a linked account and
            // asks about signing out, while any other button under Google falls to the next case
            // and starts the sign-in.
            case "Google" when (IsAndroid || IsIPhone) && name == "On":
                MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.SignOutAsk, CallBackGoogleLogout);
                break;
            case "Google" when IsAndroid || IsIPhone:
                FirebaseManager.Instance.SignInWithGoogle(false);
                break;
            // While IsAndroid is true the two cases above take every Google button, so only Apple
            // gets this far.
            case "Google" or "Apple":
                InstanceMsg.Instance.AddMsg("unsupported platform");
                break;
        }
    }

    /// <summary>
    /// Three places are kept in step: the field that UpdateInfo draws, the stored option and the
    /// playing volume, which is either 1 or 0.
    /// </summary>
    public void EnableBGM(bool enabled)
    {
        _isEnableBGM = enabled;
        Option.SetOptionEnableBGM(enabled);
        SoundManager.Instance.SetBGMVolume(enabled ? 1 : 0);
    }

    public void EnableSE(bool enabled)
    {
        _isEnableSE = enabled;
        Option.SetOptionEnableSE(enabled);
        SoundManager.Instance.SetSEVolume(enabled ? 1 : 0);
    }

    /// <summary>
    /// Only the field and the stored option change, as there is no volume to set.
    /// </summary>
    public void EnableVibration(bool enabled)
    {
        _isEnableVibration = enabled;
        Option.SetOptionEnableVibration(enabled);
    }

    public void ShowNotice()
    {
        WebNotice.Show();
    }

    public void OnSupport()
    {
        WebNotice.ShowMailForm();
    }

    /// <summary>The answer of the server to a sign-in link.</summary>
    public void IntegrationAck(IntegrationReq req, IntegrationAck ack)
    {
        // Stored before the result is looked at, because the account switch question is answered
        // after this method has returned.
        _integrationType = req._integrationType;
        _integrationKey = req._integrationKey;
        _integrationLoginId = ack._baseKey;
        switch (ack._result)
        {
            case ALREADY_PLATFORM_INTEGRATION_SELF:
                MsgBox.Tell(TextId.AlreadyLinked);
                break;
            case ALREADY_PLATFORM_INTEGRATION:
                MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.SwitchAccountAsk, CallBackIntergrationAccept);
                break;
            case WWWData.STATE.STATE_SUCCESS:
                // Only the id of the linked type is set, so a link made earlier with the other
                // type stays.
                if (_integrationType == IntegrationReq.LoginType.GoogleSign)
                {
                    Global.GoogleID = _integrationKey;
                }
                else if (_integrationType == IntegrationReq.LoginType.AppleSign)
                {
                    Global.AppleID = _integrationKey;
                }

                // The mission step is reported after the ids are set, and only if at least one of
                // them is filled.
                if (Global.GoogleID != "" || Global.AppleID != "")
                {
                    MissionProgressManager.Instance.AddFixMissionProgress(DesignCriteria.Data.TYPE.Account_Connect_Count, 1, 0, 0);
                }

                UpdatePlatformState();
                break;
        }
    }

    /// <summary>Plays on as the account that the sign-in already belongs to.</summary>
    public void CallBackIntergrationAccept(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            PushHandler.CancelAllLocalPush();
            // Whatever is not GoogleSign is taken as Apple. One id gets the key and the other is
            // emptied, so exactly one sign-in is carried to the title scene.
            bool isGoogle = _integrationType == IntegrationReq.LoginType.GoogleSign;
            Global.GoogleID = isGoogle ? _integrationKey : "";
            Global.AppleID = isGoogle ? "" : _integrationKey;
            // The login id comes from the reply's _baseKey, so it names the account that owns the
            // sign-in, not the one now playing.
            Global.LoginID = _integrationLoginId;
            WebConnector.Stop();
            SceneDirector.ChangeScene(SceneName.Title, SceneDirector.LoadingType.FadeEffect);
        }

        MsgBox.Instance.Close(obj);
    }

    public void CallBackGoogleLogout(Node obj, Button btn)
    {
        // Yes drops the stored options and the local pushes before going back to the title scene;
        // any other button just closes the box.
        if (btn.Node.Name == "Yes")
        {
            PopupPlatformLogin.IsAnswer = false;
            Option.DeleteAll();
            PushHandler.CancelAllLocalPush();
            SceneDirector.ChangeScene(SceneName.Title, SceneDirector.LoadingType.FadeEffect);
        }

        MsgBox.Instance.Close(obj);
    }

    /// <summary>An account may be deleted once it is old enough; until then the player hears how long to wait.</summary>
    public void AskAccountDelete()
    {
        string setting = TableManager.GameConfig("accountResetTime");
        int hours = string.IsNullOrWhiteSpace(setting) ? DefaultResetHours : Util.ParseInt(setting);
        // The cast drops the fraction, so less than one second left counts as zero and the
        // deletion may go on.
        long seconds = (long)(Global.Instance._User._createTime.AddHours(hours) - Util.GetCurrentTime()).TotalSeconds;
        if (seconds <= 0)
        {
            OnAccountDelete();
        }
        else
        {
            // An account made at 10:00 with a wait of 24 hours and asked about at 20:30 the same
            // day has 48600 seconds left: 48600 / 3600 gives 13 hours, and the remaining 1800 / 60
            // gives 30 minutes.
            InstanceMsg.Instance.AddMsg(TableManager.String(TextId.DeleteWait, seconds / 3600, seconds % 3600 / 60));
        }
    }

    /// <summary>
    /// First of three questions in a row; each Yes leads to the next, and any other answer ends the
    /// chain.
    /// </summary>
    public void OnAccountDelete() => MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, TextId.DeleteAsk1, AccountDeleteWarning);

    public void AccountDeleteWarning(Node obj, Button btn) => NextWarning(obj, btn, TextId.DeleteAsk2, AccountDeleteWarning2);

    public void AccountDeleteWarning2(Node obj, Button btn) => NextWarning(obj, btn, TextId.DeleteAsk3, AccountDeleteWarning3);

    public void AccountDeleteWarning3(Node obj, Button btn)
    {
        if (btn.Node.Name == "Yes")
        {
            // The reset request goes out only here, after the third Yes.
            WebConnector.Instance.Add<WWWResetAccount>().Req();
        }

        MsgBox.Instance.Close(obj);
    }

    /// <summary>
    /// Shared step of the first two answers: Yes shows the next question with its own callback, and
    /// then the answered box, obj, is closed either way.
    /// </summary>
    private static void NextWarning(Node obj, Button btn, int nextText, MsgBox.PopupMessage next)
    {
        if (btn.Node.Name == "Yes")
        {
            MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_Two, nextText, next);
        }

        MsgBox.Instance.Close(obj);
    }
}
