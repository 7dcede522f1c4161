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
        if (!File.Exists(path))
        {
            AtomicFile.Write(path, System.Text.Encoding.ASCII.GetBytes(Guid.NewGuid().ToString("N")));
        }

        return File.ReadAllText(path).Trim();
    }
}
