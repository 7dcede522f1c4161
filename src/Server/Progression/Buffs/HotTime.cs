using Tierwatch.Game;

namespace Tierwatch.Server;

/// <summary>
/// A buff group of the server's content. Its window runs from <see cref="From"/> to the last second of the minute
/// <see cref="To"/>, dates as the tables write them, counted from the current week or month so that the window ends
/// and starts again with the next.
/// </summary>
public sealed record HotTime(
    long Id, int Name, int Order, int DayOfWeek, TableDate From, TableDate To, List<HotTimeBuff> Buffs,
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
        _startTime = From.On(() => now),
        _endTime = To.On(() => now).AddSeconds(59),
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
