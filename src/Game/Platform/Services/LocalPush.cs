using System.Security.Cryptography;

namespace Tierwatch.Game;

/// <summary>
/// Messaging on this machine: a token of its own and no messages. A desktop has no notification tray, so a local
/// notification is only written down.
/// </summary>
public sealed class LocalPush : IPushService
{
    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public void ScheduleLocal(int id, string title, string message, long seconds) =>
        ServiceLog.Write(PlatformServices.LocalNotifications, $"schedule {id} in {seconds} s: {title} | {message}");

    public void CancelAllLocal() => ServiceLog.Write(PlatformServices.LocalNotifications, "cancel all");

    public void Start() => TokenReceived?.Invoke("local-" + RandomNumberGenerator.GetHexString(32, lowercase: true));
}
