namespace Tierwatch.Game;

/// <summary>What the messaging service offers: a registration token and incoming messages, raised as events.</summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    event Action<string>? MessageReceived;

    /// <summary>Called when handlers are attached: the service hands out its token.</summary>
    void Start();

    /// <summary>Asks for a notification on the device <paramref name="seconds"/> from now.</summary>
    void ScheduleLocal(int id, string title, string message, long seconds);

    void CancelAllLocal();
}
