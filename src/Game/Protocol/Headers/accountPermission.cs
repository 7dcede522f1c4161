namespace Tierwatch.Game;

/// <summary>What an account may do; anything above a plain user is left out of the analytics.</summary>
public static class accountPermission
{
    public enum eType
    {
        ACCOUNT_USER,
        ACCOUNT_TESTER,
        ACCOUNT_GM,
        ACCOUNT_MASTER,
    }
}
