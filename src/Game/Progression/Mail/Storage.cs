namespace Tierwatch.Game;

/// <summary>One mail: an item that waits on the server until the player receives it.</summary>
public class Storage
{
    public const int size = 2;

    public long _idx;
    public int _itemId;
    public long _count;
    public eType _type;
    public DateTime _createTime;

    /// <summary>How long the mail is kept; 0 or less is for ever.</summary>
    public short _remainHour;
    public short _mailBoxId;
    public int _value1;
    public int _value2;

    public enum eType
    {
        NormalStorage,
        AuctionStorage,
    }
}

public sealed class NormalStorage : Storage;

public sealed class AuctionStorage : Storage;
