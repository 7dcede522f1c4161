namespace Tierwatch.Game;

// Which reply is being applied, so that what it reports can be told from what the player does.
public abstract partial class WWWData
{
    private static readonly HostLocal<WWWData?> s_handling = new();

    /// <summary>The command whose reply, or reply callback, is running now; none outside of that.</summary>
    public static WWWData? Handling => s_handling.Value;

    private bool HandleReply(Func<bool> handle)
    {
        WWWData? outer = s_handling.Value;
        s_handling.Value = this;
        try
        {
            return handle();
        }
        finally
        {
            s_handling.Value = outer;
        }
    }
}
