namespace Tierwatch.Game;

/// <summary>A desktop asks nothing: every permission is granted.</summary>
public sealed class GrantingPermissions : IPermissionService
{
    public bool IsGranted(string permission) => true;

    public string Request(string permission) => "granted";

    public void OpenApplicationSettings()
    {
        // A desktop refuses no permission, so it has no settings page to send the player to.
    }
}
