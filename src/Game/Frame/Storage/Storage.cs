namespace Tierwatch.Game;

/// <summary>One entry of a mailbox, as it travels on the wire.</summary>
public class Storage
{
    public const int size = 2;

    public long _idx;
    public int _itemId;
    public long _count;
    public eType _type;
    public DateTime _createTime;

    /// <summary>Hours from <see cref="_createTime"/> until the entry expires; 0 or less means never.</summary>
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
