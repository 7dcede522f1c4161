using System.Security.Cryptography;

namespace Tierwatch.Game;

/// <summary>Messaging on this machine: a token of its own and no messages.</summary>
public sealed class LocalPush : IPushService
{
    public event Action<string>? TokenReceived;

    public event Action<string>? MessageReceived
    {
        add { }
        remove { }
    }

    public void Start() => TokenReceived?.Invoke("local-" + RandomNumberGenerator.GetHexString(32, lowercase: true));
}
