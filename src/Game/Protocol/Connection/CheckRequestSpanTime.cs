namespace Tierwatch.Game;

/// <summary>The duplicate guard: drops a command that follows one of its class too closely to be meant.</summary>
public static class CheckRequestSpanTime
{
    public const int _validMilliSeconds = 400;

    private static readonly HostLocal<Dictionary<Type, CompareData>> _dicCheck = new(() => []);

    /// <summary>False for a duplicate. A burst is measured from its first, accepted request.</summary>
    public static bool Check(WebFormat? format)
    {
        if (format is not { _isCheckRequestSpanTime: true, _www: { IsGuarded: true } command } || !command.IsAlive())
        {
            return true;
        }

        var type = command.GetType();
        if (!_dicCheck.Value.TryGetValue(type, out var data))
        {
            _dicCheck.Value[type] = data = new CompareData();
        }

        // A clock set back counts as time passed, so that it cannot hold a command back for good.
        DateTime now = Util.GetCurrentTime();
        if (data._classType == type && (now - data._enqueueTime).TotalMilliseconds is >= 0 and < _validMilliSeconds)
        {
            return false;
        }

        data._enqueueTime = now;
        data._classType = type;
        return true;
    }

    public static void CheckDicClear() => _dicCheck.Value.Clear();

    /// <summary>When a class's last accepted command was queued.</summary>
    public sealed class CompareData
    {
        public DateTime _enqueueTime;

        /// <summary>None until the first accepted command of the class.</summary>
        public Type? _classType;
    }
}
