namespace Tierwatch.Game;

/// <summary>The duplicate guard: drops a command that follows one of its class too closely to be meant.</summary>
public static class CheckRequestSpanTime
{
    public const int _validMilliSeconds = 400;

    private static readonly HostLocal<Dictionary<Type, DateTime>> _dicCheck = new(() => []);

    /// <summary>False for a duplicate. A burst is measured from its first, accepted request.</summary>
    public static bool Check(WebFormat? format)
    {
        if (format is not { _isCheckRequestSpanTime: true, _www: { IsGuarded: true } command } || !command.IsAlive())
        {
            return true;
        }

        DateTime now = Util.GetCurrentTime();
        if (_dicCheck.Value.TryGetValue(command.GetType(), out DateTime accepted)
            && (now - accepted).TotalMilliseconds is >= 0 and < _validMilliSeconds)
        {
            return false;
        }

        _dicCheck.Value[command.GetType()] = now;
        return true;
    }

    public static void CheckDicClear() => _dicCheck.Value.Clear();
}
