namespace Tierwatch.Game;

/// <summary>What the messaging service offers: a registration token and incoming messages, raised as events.</summary>
public interface IPushService
{
    event Action<string>? TokenReceived;

    event Action<string>? MessageReceived;

    /// <summary>Called when handlers are attached: the service hands out its token.</summary>
    void Start();
}
