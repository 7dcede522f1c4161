using System.Security.Cryptography;
using System.Text;

namespace Tierwatch.Game;

/// <summary>Finds the key that the game and its server share.</summary>
public static class CipherKey
{
    public const string Setting = "TIERWATCH_KEY";

    private const string FileName = "cipher.key";
    private const string Alphabet = "abcdefghijklmnopqrstuvwxyz0123456789";

    /// <summary>The key of the environment; without one, the key of the data folder, which is made on first use.</summary>
    public static string Load(string dataFolder)
    {
        if (Environment.GetEnvironmentVariable(Setting) is { Length: > 0 } configured)
        {
            return Checked(configured, Setting);
        }

        string path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            AtomicFile.Write(path, Encoding.ASCII.GetBytes(RandomNumberGenerator.GetString(Alphabet, Crypto.Cipher.KeyLength)));
        }

        return Checked(File.ReadAllText(path).Trim(), path);
    }

    private static string Checked(string key, string source) =>
        key.Length == Crypto.Cipher.KeyLength && key.All(char.IsAscii)
            ? key
            : throw new InvalidDataException($"{source} must hold a key of {Crypto.Cipher.KeyLength} ASCII characters.");
}
