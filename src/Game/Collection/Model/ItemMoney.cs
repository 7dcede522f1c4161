namespace Tierwatch.Game;

/// <summary>An amount of a currency or of a recharging ticket.</summary>
public sealed class ItemMoney : Item
{
    /// <summary>A ticket's last recharge in epoch milliseconds of the game clock; 0 when unset.</summary>
    public double _timeDouble;

    public DateTime _time
    {
        get => Util.gettimeof64bit(_timeDouble);
        set => _timeDouble = Util.gettimeof64bit(value);
    }

    public void Copy(ItemMoney data)
    {
        base.Copy(data);
        data._timeDouble = _timeDouble;
    }

    public override ItemMoney Copy()
    {
        var copy = new ItemMoney();
        Copy(copy);
        return copy;
    }
}
