/*
 * Turns JSON text into the bytes of an HTTP body and back. Writing compresses first and ciphers
 * second, so reading has to decipher first and decompress second. The bool overloads take the
 * running game's cipher, while those with a Cipher parameter let a caller bring its own, null
 * meaning plain bytes. A frame that cannot be read ends in an InvalidDataException, the one type
 * that WWWRequest.Decode catches.
 */
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace morvane;

/// <summary>The frame of a body: a compression flag, then the text, compressed if the flag says so and then ciphered.</summary>
public static class MessageHelper
{
    public const int HeaderSize = 1;
    public const string ContentType = "application/octet-stream";

    private const int CompressionLevel = 3;

    public static byte[] MakeMessage(string message, bool enableCompression, bool enableEncryption) =>
        MakeMessage(message, enableCompression, enableEncryption ? Crypto.AES.Current : null);

    public static byte[] MakeMessage(string message, bool enableCompression, Crypto.Cipher? cipher)
    {
        byte[] payload = Encoding.UTF8.GetBytes(message);
        if (enableCompression)
        {
            payload = DataOf(Zstd.Compress(payload, CompressionLevel), "compress");
        }

        // The flag stays outside the cipher. With PKCS#7 padding, a payload of 20 bytes becomes 32
        // ciphered ones and a frame of 33.
        return [enableCompression ? (byte)1 : (byte)0, .. cipher?.Encrypt(payload) ?? payload];
    }

    public static Message GetMessage(byte[] messageBytes, bool enableEncrypt) =>
        GetMessage(messageBytes, enableEncrypt ? Crypto.AES.Current : null);

    public static Message GetMessage(byte[] messageBytes, Crypto.Cipher? cipher) =>
        GetMessage(new MemoryStream(messageBytes, writable: false), cipher);

    public static Message GetMessage(Stream stream, bool enableEncrypt) => GetMessage(stream, enableEncrypt ? Crypto.AES.Current : null);

    /// <summary>Reads a frame from where the stream stands to its end.</summary>
    /// <exception cref="InvalidDataException">The bytes are not a frame around a JSON object.</exception>
    public static Message GetMessage(Stream stream, Crypto.Cipher? cipher)
    {
        // ReadByte gives -1 at the end of the stream, which sets an empty body apart from a flag
        // of 0.
        int flag = stream.ReadByte();
        if (flag < 0)
        {
            throw new InvalidDataException("The message is empty.");
        }

        using var rest = new MemoryStream();
        stream.CopyTo(rest);
        try
        {
            bool compressed = flag != 0;
            // GetBuffer returns the stream's whole backing array, often longer than what was
            // copied in, so the span is cut at Length; spare bytes would otherwise be deciphered
            // as content.
            byte[] payload = cipher?.Decrypt(rest.GetBuffer().AsSpan(0, (int)rest.Length)) ?? rest.ToArray();
            var data = JsonElement.Parse(compressed ? DataOf(Zstd.Decompress(payload), "decompress") : payload);
            return data.ValueKind == JsonValueKind.Object
                ? new Message(compressed, data)
                : throw new InvalidDataException("The message is not a JSON object.");
        }
        catch (Exception error) when (error is CryptographicException or JsonException)
        {
            // A wrong key shows up as bad padding or as text that does not parse, hence both types
            // are converted here. The InvalidDataExceptions thrown inside the try pass the filter
            // unchanged.
            throw new InvalidDataException(error.Message, error);
        }
    }

    private static byte[] DataOf(Zstd.Result result, string action) =>
        result.data ?? throw new InvalidDataException(
            $"Failed to {action} a data. errorCode={result.errorCode}, errorDescription={result.errorDescription}");

    /// <summary>A decoded body.</summary>
    public sealed record Message(bool enableCompression, JsonElement data);
}
