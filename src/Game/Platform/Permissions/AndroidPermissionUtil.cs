/*
 * Runs the permission dialogue as a chain of short delayed steps. InitPermission leads to
 * CheckPermission, whose box starts RequestPermission; that repeats itself for each permission and
 * ends in SuccessPermission, which invokes the caller's delegate or shows a second box. From there
 * the player goes round again or to the settings, and the return through OnAppPause repeats the
 * final check. _permissionCount marks the place in the round, while stored options remember
 * refusals and a finished round.
 */
namespace Tierwatch.Game;

/// <summary>
/// Walks the player through the runtime permissions: explains them, asks each in turn, remembers a necessary one
/// refused for good, and sends the player to the application's settings when that happened.
/// </summary>
public sealed class AndroidPermissionUtil : Component
{
    private const float StepDelay = 0.1f;
    private const string PassSetting = "Android_Permission";

    private IPermissionService _system = null!;

    public delegate void PerMissionDelegate();

    /// <summary>
    /// The names become part of the system's permission strings and the values drive the loop, so
    /// they must run on from 0 without gaps; Max is the count, not a permission.
    /// </summary>
    public enum Permission
    {
        READ_EXTERNAL_STORAGE = 0,
        CAMERA = 1,
        Max = 2,
    }

    public PerMissionDelegate? _perMissionDelegate { get; private set; }

    public List<Permission> _necessaryPermission { get; } = [Permission.READ_EXTERNAL_STORAGE];

    public Permission _curPermission { get; private set; }

    public int _permissionCount { get; private set; }

    public bool _isPermissionSetting { get; private set; }

    public static string ConvertPerMissionString(Permission permission) => "android.permission." + permission;

    public static string ConvertPerMissionDeniedString(Permission permission) => "NecessaryPerMissionDenied_" + permission;

    protected override void OnWake() => _system = PlatformServices.Current.Permissions;

    public void InitPermission(PerMissionDelegate perMissionDelegate)
    {
        _perMissionDelegate = perMissionDelegate;
        _permissionCount = 0;
        Delay(StepDelay, CheckPermission);
    }

    public bool CheckNecessaryPerMission() =>
        _necessaryPermission.TrueForAll(permission => _system.IsGranted(ConvertPerMissionString(permission)));

    public bool CheckNecessaryPerMissionDenied() =>
        _necessaryPermission.Exists(permission => Option.GetOption(ConvertPerMissionDeniedString(permission), "FALSE") == "TRUE");

    public void CheckPermission()
    {
        if (CheckNecessaryPerMission() && Option.GetOption(PassSetting, "FALSE") != "FALSE")
        {
            Delay(StepDelay, SuccessPermission);
            return;
        }

        MsgBox.Instance.Show(MsgBox.MSGBOXTYPE.MsgBox_One_Big, TableManager.CommonString(CommonTextId.PermissionExplain), callbackRequestPermission);
    }

    public void RequestPermission()
    {
        // Counts 0 and 1 ask for storage and camera; at 2 the round ends, and it is stored as done
        // even when something was refused.
        if (_permissionCount >= (int)Permission.Max)
        {
            Option.SetOption(PassSetting, "TRUE");
            Delay(StepDelay, SuccessPermission);
            return;
        }

        _curPermission = (Permission)_permissionCount;
        string name = ConvertPerMissionString(_curPermission);
        // A permission already granted is not requested. Only the reply "denied" for a necessary
        // one is stored, so a refused CAMERA leaves no mark.
        if (!_system.IsGranted(name) && _system.Request(name) == "denied" && _necessaryPermission.Contains(_curPermission))
        {
            Option.SetOption(ConvertPerMissionDeniedString(_curPermission), "TRUE");
        }

        _permissionCount++;
        Delay(StepDelay, RequestPermission);
    }

    public void SuccessPermission()
    {
        // The present grant is tested before the stored refusal, so an old mark no longer counts
        // once the player has granted the permission in the settings.
        if (CheckNecessaryPerMission())
        {
            _perMissionDelegate?.Invoke();
            return;
        }

        MsgBox.Instance.Show(
            MsgBox.MSGBOXTYPE.MsgBox_One,
            TableManager.CommonString(CommonTextId.PermissionNeeded),
            CheckNecessaryPerMissionDenied() ? callbackRequestPermissionDenied : callbackRequestPermissionAgain);
    }

    protected override void OnAppPause(bool paused)
    {
        if (paused)
        {
            return;
        }

        if (_isPermissionSetting)
        {
            Delay(StepDelay, SuccessPermission);
        }

        _isPermissionSetting = false;
    }

    private void callbackRequestPermission(Node box, Button btn)
    {
        MsgBox.Instance.Close(box);
        Delay(StepDelay, RequestPermission);
    }

    private void callbackRequestPermissionAgain(Node box, Button btn)
    {
        MsgBox.Instance.Close(box);
        // Without the reset the count would still be 2, and RequestPermission would end the round
        // without asking.
        _permissionCount = 0;
        Delay(StepDelay, CheckPermission);
    }

    private void callbackRequestPermissionDenied(Node box, Button btn)
    {
        MsgBox.Instance.Close(box);
        // Set before the settings open, so that OnAppPause finds it on the player's return.
        _isPermissionSetting = true;
        _system.OpenApplicationSettings();
    }
}
