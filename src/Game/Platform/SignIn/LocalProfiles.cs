using System.Text;

namespace Tierwatch.Game;

/// <summary>The sign-in profiles of this computer, newest first, in a file of their own beside the settings.</summary>
public static class LocalProfiles
{
    public const int MaxCount = 4;

    private static string FilePath => Path.Combine(Host.Current.DataFolder, "profiles.txt");

    public static List<string> Read() =>
        File.Exists(FilePath)
            ? [.. File.ReadAllLines(FilePath).Select(line => line.Trim()).Where(line => line != "").Distinct().Take(MaxCount)]
            : [];

    public static void Remember(string profile)
    {
        List<string> profiles = [profile, .. Read().Where(known => known != profile)];
        AtomicFile.Write(FilePath, Encoding.UTF8.GetBytes(string.Join('\n', profiles.Take(MaxCount)) + "\n"));
    }
}
