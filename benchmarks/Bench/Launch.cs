using System.Diagnostics;
using System.Security.Cryptography;
using Tierwatch.Desktop;

namespace Tierwatch.Bench;

/// <summary>How long a built game takes from its start to the account popup, for a player who has been here before.</summary>
internal static class Launch
{
    public const string Command = "launch";

    private const string Arrived = "arrived";
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    /// <summary>Prepares a returning player, then starts a fresh process of the game for them and times it.</summary>
    public static double Measure()
    {
        using var game = Player.Returning().AtLobby().Quit();
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // The player's server keeps the tests' clock, and refuses a game whose clock stands far from its own.
        string serverNow = game.Time.GetUtcNow().ToString("O", System.Globalization.CultureInfo.InvariantCulture);
        foreach (string argument in (string[])[typeof(Launch).Assembly.Location, Command, game.Data.Path, game.Server.Address.ToString(), serverNow])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[CipherKey.Setting] = Player.CipherKey;
        long began = Stopwatch.GetTimestamp();
        using var child = Process.Start(start)!;
        child.ErrorDataReceived += (_, _) => { };
        child.BeginErrorReadLine();
        var arrival = Task.Run(() =>
        {
            while (child.StandardOutput.ReadLine() is { } line)
            {
                if (line == Arrived)
                {
                    return Stopwatch.GetElapsedTime(began).TotalSeconds;
                }
            }

            return double.NaN;
        });
        double seconds = arrival.Wait(s_patience) ? arrival.Result : double.NaN;
        child.Kill(entireProcessTree: true);
        child.WaitForExit();
        return seconds;
    }

    /// <summary>The game in a window, as a player starts it, which says when the account popup is up.</summary>
    public static void RunChild(string data, Uri server, DateTimeOffset serverNow)
    {
        using var window = new GameWindow(Screen.DesignWidth, Screen.DesignHeight);
        using var host = new Host(new HostOptions
        {
            DataFolder = data,
            Time = new ShiftedClock(serverNow - TimeProvider.System.GetUtcNow()),
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            BuiltIn = AssetPack.FromFolders(Path.Combine(ContentFolder.Find(), "builtin")),
            Device = new DesktopDevice(window),
            ScreenWidth = Screen.DesignWidth,
            ScreenHeight = Screen.DesignHeight,
        });
        GameApp.Start(host, server, CipherKey.Load(data));
        window.Show(icon: null);
        long previous = Stopwatch.GetTimestamp();
        while (!PopupManager.Instance.IsOpenPopup<PopupPlatformLogin>())
        {
            window.BeginFrame();
            host.Step((float)Stopwatch.GetElapsedTime(previous).TotalSeconds, window.Surface);
            previous = Stopwatch.GetTimestamp();
            window.EndFrame();
        }

        Console.WriteLine(Arrived);
    }

    /// <summary>The system's clock, moved to stand where the server's stood when the launch began.</summary>
    private sealed class ShiftedClock(TimeSpan shift) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => System.GetUtcNow() + shift;
    }
}
