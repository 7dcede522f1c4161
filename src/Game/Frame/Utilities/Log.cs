namespace Tierwatch.Game;

/// <summary>The switchable gate in front of the host's log. Where no game runs, it writes nothing.</summary>
public static class Log
{
    private static readonly HostLocal<bool> s_enabled = new(() => true);
    private static readonly HostLocal<bool> s_userDebugTest = new();

    public static bool _isEnable
    {
        get => Host.CurrentOrNone != null && s_enabled.Value;
        set => s_enabled.Value = value;
    }

    public static bool _isUserDebugTest
    {
        get => Host.CurrentOrNone != null && s_userDebugTest.Value;
        set => s_userDebugTest.Value = value;
    }

    public static void LogEnable(bool isEnable) => _isEnable = isEnable;

    public static void Normal(object? msg) => Write(_isEnable, "", msg);

    public static void Warning(object? msg) => Write(_isEnable, "warning: ", msg);

    public static void Error(object? msg) => Write(_isEnable, "error: ", msg);

    public static void UserDebugTest(object? msg) => Write(_isUserDebugTest, "error: ", msg);

    /// <summary>Writes to the host's log whatever the switch says, for the few lines that a released build keeps.</summary>
    public static void Debug(object? msg) => Write(Host.CurrentOrNone != null, "", msg);

    public static void Format(string format, params ReadOnlySpan<object?> args)
    {
        if (_isEnable)
        {
            Normal(Util.Format(format, args));
        }
    }

    private static void Write(bool gate, string level, object? msg)
    {
        if (gate)
        {
            Host.Current.Log(level + Convert.ToString(msg, Util.Culture));
        }
    }
}
