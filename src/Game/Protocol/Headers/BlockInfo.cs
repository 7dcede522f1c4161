/*
 * Pairs a block type with a reason text and a due date; AckParam creates one for each reply, with
 * type NONE until something sets it.
 */
namespace Tierwatch.Game;

/// <summary>Why the server turned a request away.</summary>
public sealed class BlockInfo
{
    public eType _type;
    public string _reason = "";
    public DateTime _dueDate;

    public enum eType
    {
        NONE,
        SERVER_MAINTERNANCE,
        INVALID_CLIENT_FOCED_VERSION,
        INVALID_XML_VERSION,
        INVALID_CLIENT_MAJOR_VERSION,
        INVALID_CLIENT_MIDDLE_VERSION,
        INVALID_CLIENT_MINOR_VERSION,
        USER_BLOCK,
        USER_KICK,
        SIZE,
    }
}
