using System.Runtime.InteropServices;

namespace Tierwatch.Game;

/// <summary>What the game tells servers about the machine.</summary>
public static class DeviceInfo
{
    private static readonly HostLocal<string> s_id = new(LoadId);

    /// <summary>A random id, kept in a file of its own because the settings are wiped with the account.</summary>
    public static string Id => s_id.Value;

    public static string OperatingSystem => RuntimeInformation.OSDescription;

    public static string Model => $"Desktop {RuntimeInformation.OSArchitecture}";

    private static string LoadId()
    {
        string path = Path.Combine(Host.Current.DataFolder, "device.id");
        if (File.Exists(path) && File.ReadAllText(path).Trim() is var stored && IsId(stored))
        {
            return stored;
        }

        // Anything else would travel in every request, so a damaged id is set aside for a new one.
        string aside = Enumerable.Range(1, int.MaxValue).Select(n => $"{path}.damaged-{n}").First(name => !Path.Exists(name));
        if (Directory.Exists(path))
        {
            Directory.Move(path, aside);
        }
        else if (File.Exists(path))
        {
            File.Move(path, aside);
        }

        string id = Guid.NewGuid().ToString("N");
        AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(id));
        return id;
    }

    private static bool IsId(string text) => Guid.TryParseExact(text, "N", out _);
}
