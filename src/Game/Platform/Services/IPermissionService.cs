namespace Tierwatch.Game;

/// <summary>What the system offers about runtime permissions.</summary>
public interface IPermissionService
{
    bool IsGranted(string permission);

    /// <summary>Asks the player; the answer is "granted", "denied" (for good) or "refused" (may be asked again).</summary>
    string Request(string permission);

    void OpenApplicationSettings();
}
