using System.Security.Cryptography;
using System.Text;

namespace Crypto;

/// <summary>
/// The cipher of the wire under one key: AES-256 in ECB mode with PKCS#7 padding, which is what the game server speaks.
/// The server holds one of its own; the running game's is <see cref="AES.Current"/>.
/// </summary>
public sealed class Cipher(string key)
{
    public const int KeyLength = 32;

    private readonly byte[] keyArray = Encoding.UTF8.GetBytes(key) is { Length: KeyLength } bytes
        ? bytes
        : throw new ArgumentException($"The cipher key must be {KeyLength} characters long.", nameof(key));

    public string Key => key;

    /// <summary>The key's bytes, which make it AES-256.</summary>
    public byte[] KeyArray => [.. keyArray];

    public byte[] Encrypt(ReadOnlySpan<byte> data)
    {
        using Aes cipher = Create();
        return cipher.EncryptEcb(data, PaddingMode.PKCS7);
    }

    public byte[] Decrypt(ReadOnlySpan<byte> data)
    {
        using Aes cipher = Create();
        return cipher.DecryptEcb(data, PaddingMode.PKCS7);
    }

    public string EncryptToBase64(string data) => Convert.ToBase64String(Encrypt(Encoding.UTF8.GetBytes(data)));

    public string DecryptFromBase64(string encryptedBase64Data) =>
        Encoding.UTF8.GetString(Decrypt(Convert.FromBase64String(encryptedBase64Data)));

    /// <summary>The identity token of a local sign-in: only a holder of the key can make it, and it fits one id.</summary>
    public string SignInToken(string platformUserId) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(keyArray, Encoding.UTF8.GetBytes("sign-in:" + platformUserId)));

    private Aes Create()
    {
        var cipher = Aes.Create();
        cipher.Key = keyArray;
        return cipher;
    }
}
