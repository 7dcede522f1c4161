namespace Tierwatch.Server;

/// <summary>Ends a command with a result code; everything that the command has changed is rolled back.</summary>
/// <param name="reason">For the server's log; it must not hold a credential.</param>
public sealed class Refusal(string reason, WWWData.STATE code = WWWData.STATE.STATE_NOT_SYNC) : Exception(reason)
{
    public WWWData.STATE Code => code;

    /// <summary>Why the player is turned away, for a refusal with the code of a block.</summary>
    public BlockInfo? Block { get; init; }
}
