namespace Tierwatch.Server;

/// <summary>
/// A buff group of the server's content. Its window is reckoned from the day on which it is sent, from
/// <see cref="FromDays"/> before to <see cref="ToDays"/> after, so that it never ends for good.
/// </summary>
public sealed record HotTime(
    long Id, int Name, int Order, int DayOfWeek, int FromDays, int ToDays, List<HotTimeBuff> Buffs,
    List<int>? Heroes = null, bool Invisible = false)
{
    public EventBuffGroup ToGroup(DateTime now) => new()
    {
        _groupId = Id,
        _name = Name,
        _orderNumber = Order,
        _dayOfWeek = DayOfWeek,
        _isInvisible = Invisible,
        _characterConditionList = [.. Heroes ?? []],
        _startTime = now.Date.AddDays(-FromDays),
        _endTime = now.Date.AddDays(ToDays + 1).AddSeconds(-1),
        _clientBuffList = [.. Buffs.Select(buff => buff.ToBuff())],
        _buffList = Buffs.GroupBy(buff => (int)buff.Type).ToDictionary(type => type.Key, type => type.Select(buff => buff.ToBuff()).ToList()),
    };
}

/// <summary>One buff of a group: its line's text, effect, fraction and conditions.</summary>
public sealed record HotTimeBuff(int Name, EventBuff.type Type, decimal Value, List<HotTimeCondition>? Conditions = null, bool Invisible = false)
{
    public EventBuff ToBuff() => new()
    {
        _name = Name,
        _type = Type,
        _isInvisible = Invisible,
        _valueList = [Value],
        _conditionList = [.. (Conditions ?? []).Select(condition => new EventBuff.conditionData
        {
            _conditionType = condition.Type,
            _conditionValueList = [.. condition.Values],
            _existsCondition = condition.Exists,
        })],
    };
}

/// <summary>Values to match, or min and max for the kinds that test a level.</summary>
public sealed record HotTimeCondition(EventBuff.condition Type, List<int> Values, bool Exists = true);
