/*
 * Keeps the place and bare reason readable apart from the message joining them.
 */
namespace Tierwatch.Game;

/// <summary>A table cannot be loaded.</summary>
public sealed class TableException(SourceLine place, string reason, Exception? cause = null) : Exception($"{place}: {reason}", cause)
{
    public SourceLine Place => place;

    public string Reason => reason;
}
