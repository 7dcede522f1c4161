namespace Tierwatch.Game;

/// <summary>A refused name, from a paid change or a name tag in the mailbox, is the name popup's to tell.</summary>
public static class NameRefusal
{
    /// <summary>Shows why a name was refused, and tells whether that is what the header says.</summary>
    public static bool Shown(WWWData.STATE result)
    {
        if (result is < WWWData.STATE.STATE_USERNAME_EXIST or > WWWData.STATE.STATE_USERNAME_IMPOSSIBLE)
        {
            return false;
        }

        PopupManager.Instance.GetPopupScript<PopupNameInput>()?.ChangeFailed(result);
        return true;
    }
}
