/*
 * Checks the vibration layer against a recording device, and the permission pass that explains,
 * asks and then calls back. The permission tests add an AndroidPermissionUtil to the current scene
 * and count how often its callback runs; the refusal test first swaps in a permission service that
 * it controls.
 */
namespace Tierwatch.Game.Tests;

public sealed class PermissionTests
{
    [Fact]
    public void The_vibrator_layer_drives_the_device_s_vibrator()
    {
        using var game = Player.Returning().AtLobby();

        VibrationAndroid.Vibrate();
        VibrationAndroid.Vibrate(300);
        VibrationAndroid.Vibrate([0, 100, 50, 100], 1);
        VibrationAndroid.Cancel();

        Assert.Equal((true, true, 3, 1), (VibrationAndroid.HasVibrator, VibrationAndroid.isAndroid, game.Device.Vibrations, game.Device.Cancellations));
        // Three vibrations leave two patterns, because the call without arguments records none. A
        // duration of 300 becomes the pattern 0,300 with a negative repeat, meaning once.
        Assert.Equal(["0,300 once", "0,100,50,100 from 1"], game.Device.Patterns.Select(p => $"{string.Join(',', p.Pattern)} {(p.Repeat < 0 ? "once" : $"from {p.Repeat}")}"));
    }

    [Fact]
    public void The_permission_pass_explains_once_and_then_goes_straight_to_its_callback()
    {
        using var game = Player.Returning().AtLobby();
        Option.SetOption(Option.OptionType.Android_Permission, "FALSE");
        int granted = 0;
        var permissions = game.Host.Scenes.Current.AddChild("Permissions").Add<AndroidPermissionUtil>();
        permissions.InitPermission(() => granted++);
        game.WaitFor("Msg_MsgBox_One_Big/Yes").Audit("PermissionExplain").Tap("Msg_MsgBox_One_Big/Yes").WaitUntil(() => granted == 1);
        Assert.Equal("TRUE", Option.GetOption("Android_Permission", "FALSE"));

        // The stored TRUE lets the second pass reach the callback with no tap at all.
        permissions.InitPermission(() => granted++);
        game.Pass(0.5f);
        Assert.Equal(2, granted);
        Assert.False(game.Shows("Msg_MsgBox_One_Big"));
    }

    [Fact]
    public void A_storage_permission_refused_for_good_leads_to_the_settings_and_is_checked_on_return()
    {
        using var game = Player.Returning().AtLobby();
        var system = new RefusingPermissions();
        PlatformServices.Current.Permissions = system;
        int granted = 0;
        var permissions = game.Host.Scenes.Current.AddChild("Permissions").Add<AndroidPermissionUtil>();
        permissions.InitPermission(() => granted++);

        game.Tap("Msg_MsgBox_One_Big/Yes").WaitFor("Msg_MsgBox_One/Yes").Audit("PermissionNeeded").Tap("Msg_MsgBox_One/Yes");
        Assert.Equal((1, "TRUE"), (system.SettingsOpened, Option.GetOption("NecessaryPerMissionDenied_READ_EXTERNAL_STORAGE", "")));
        // A refusal of storage does not stop the pass from asking for the camera, and neither is
        // asked twice.
        Assert.Equal(["android.permission.READ_EXTERNAL_STORAGE", "android.permission.CAMERA"], system.Asked);

        system.Granted = true;
        // Pausing and resuming stands for the trip to the settings; the permission is checked
        // again on the return, and only then does the callback run.
        game.Then(() => game.Host.SetPaused(true)).Then(() => game.Host.SetPaused(false)).Pass(0.5f);
        Assert.Equal(1, granted);
    }

    /// <summary>
    /// Granted answers for every permission alike. Request says "denied" whatever Granted holds, so
    /// only a fresh IsGranted check can let the pass through.
    /// </summary>
    private sealed class RefusingPermissions : IPermissionService
    {
        public bool Granted { get; set; }

        public List<string> Asked { get; } = [];

        public int SettingsOpened { get; private set; }

        public bool IsGranted(string permission) => Granted;

        public string Request(string permission)
        {
            Asked.Add(permission);
            return "denied";
        }

        public void OpenApplicationSettings() => SettingsOpened++;
    }
}
