/*
 * Stores each setting as three entries: the value under its own key, a digest of it, and the index
 * of the salt used. A setter writes the value first and then calls SaveEncryption, which adds the
 * other two and saves the store. A getter reads the value, recomputes the digest through
 * CheckEncryption and answers the default unless both agree.
 */
using System.Security.Cryptography;
using System.Text;

namespace Tierwatch.Game;

/// <summary>Settings that carry a digest, so that a value edited by hand reads as its default.</summary>
public static class UserData
{
    /// <summary>The build's setting that holds the key mixed into every digest.</summary>
    public const string PrivateKeySetting = "GuardedValueKey";

    /// <summary>The key when the build names none. Stored digests depend on it, so it never changes.</summary>
    public const string DefaultPrivateKey = "T1ymg9douUw1qaK7p87w";
    /// <summary>
    /// Both suffixes are part of stored keys, so changing one makes saved values read as their
    /// defaults.
    /// </summary>
    private const string DigestSuffix = "_encryption_check";
    private const string IndexSuffix = "_used_key";

    /// <summary>Salts, of which each write picks one. Stored digests depend on their order.</summary>
    public static IReadOnlyList<string> keys { get; } = ["moss", "lantern", "quiver", "ember"];

    private static SettingsStore Store => Host.Current.Settings;

    /// <summary>
    /// An empty build setting counts as none. A different key makes every digest stored under the
    /// old one fail.
    /// </summary>
    private static string privateKey => BuildSettings.Get(PrivateKeySetting) is { Length: > 0 } key ? key : DefaultPrivateKey;

    public static string Md5(string text) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(text)));

    public static void SaveEncryption(string key, string type, string value)
    {
        int index = Util.Next(keys.Count);
        Store.SetString(key + DigestSuffix, Digest(type, keys[index], value));
        Store.SetInt(key + IndexSuffix, index);
        Store.Save();
    }

    /// <summary>
    /// A salt index outside the list gives null and fails. A missing digest reads as "", which
    /// never equals 32 hex digits, so a key never written yields the default.
    /// </summary>
    public static bool CheckEncryption(string key, string type, string value) =>
        keys.ElementAtOrDefault(Store.GetInt(key + IndexSuffix, 0)) is { } salt
        && Store.GetString(key + DigestSuffix, "") == Digest(type, salt, value);

    public static void SetInt(string key, int value)
    {
        Store.SetInt(key, value);
        SaveEncryption(key, "int", Text(value));
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(key, value);
        SaveEncryption(key, "float", Text(value));
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(key, value);
        SaveEncryption(key, "string", value);
    }

    public static int GetInt(string key, int defaultValue = 0) =>
        Store.GetInt(key, 0) is var value && CheckEncryption(key, "int", Text(value)) ? value : defaultValue;

    public static float GetFloat(string key, float defaultValue = 0) =>
        Store.GetFloat(key, 0) is var value && CheckEncryption(key, "float", Text(value)) ? value : defaultValue;

    public static string GetString(string key, string defaultValue = "") =>
        Store.GetString(key, "") is var value && CheckEncryption(key, "string", value) ? value : defaultValue;

    public static bool HasKey(string key) => Store.Has(key);

    public static void DeleteKey(string key)
    {
        Store.Delete(key);
        Store.Delete(key + DigestSuffix);
        Store.Delete(key + IndexSuffix);
    }

    public static void DeleteAll() => Store.Clear();

    private static string Text(int value) => value.ToString(Util.Culture);

    /// <summary>
    /// Floats are digested in whole thousandths, rounded down: 1.5 gives "1500". Saving and
    /// checking must both use this form.
    /// </summary>
    private static string Text(float value) => MathF.Floor(value * 1000).ToString(Util.Culture);

    /// <summary>
    /// The type is part of the text, so the int 5 and the string "5" have different digests.
    /// </summary>
    private static string Digest(string type, string salt, string value) => Md5($"{type}_{privateKey}_{salt}_{value}");
}
