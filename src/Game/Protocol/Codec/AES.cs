namespace Crypto;

/// <summary>
/// The running game's cipher. Its key is a setting shared with the server (see <c>CipherKey</c>), never a part of the
/// code, and whoever launches the game hands it over as <see cref="Current"/>.
/// </summary>
public static class AES
{
    private static readonly HostLocal<Cipher?> s_current = new(() => null);

    /// <summary>The cipher of the running game, set by whoever launches it.</summary>
    public static Cipher Current
    {
        get => s_current.Value ?? throw new InvalidOperationException("The game was launched without a cipher key.");
        set => s_current.Value = value;
    }

    /// <summary>The key of the running game: 32 lowercase letters and digits, as the setting holds it.</summary>
    public static string key => Current.Key;

    public static byte[] keyArray => Current.KeyArray;

    public static byte[] Encrypt(ReadOnlySpan<byte> data) => Current.Encrypt(data);

    public static byte[] Decrypt(ReadOnlySpan<byte> data) => Current.Decrypt(data);

    public static string EncryptToBase64(string data) => Current.EncryptToBase64(data);

    public static string DecryptFromBase64(string encryptedBase64Data) => Current.DecryptFromBase64(encryptedBase64Data);
}
