using System.Diagnostics;

namespace Tierwatch.Harness;

/// <summary>The local server in a process of its own, as `play serve` runs it, so that it can be killed outright.</summary>
public sealed class ServerProcess : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;

    /// <param name="game">The game's executable, Tierwatch.Desktop.dll.</param>
    /// <param name="dataFolder">The game's data folder; the server keeps its store in its "server" folder.</param>
    public ServerProcess(string game, string dataFolder, int port, string key)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string argument in (string[])[game, "serve", "--port", $"{port}", "--data", dataFolder])
        {
            start.ArgumentList.Add(argument);
        }

        start.Environment[CipherKey.Setting] = key;
        _process = Process.Start(start)!;
        _process.ErrorDataReceived += (_, _) => { };
        _process.BeginErrorReadLine();
        var ready = Task.Run(() =>
        {
            while (_process.StandardOutput.ReadLine() is { } line)
            {
                if (line.StartsWith("Serving at ", StringComparison.Ordinal))
                {
                    return true;
                }
            }

            return false;
        });
        if (!ready.Wait(s_patience) || !ready.Result)
        {
            Kill();
            throw new IOException($"The server did not start on port {port}.");
        }
    }

    /// <summary>The game's executable beside the tests or the bench, where the build puts it.</summary>
    public static string GameBeside() => Path.Combine(AppContext.BaseDirectory, "Tierwatch.Desktop.dll");

    /// <summary>Ends the process at once, as a power cut or the system's killer would.</summary>
    public void Kill()
    {
        if (!_process.HasExited)
        {
            _process.Kill(entireProcessTree: true);
        }

        _process.WaitForExit();
    }

    public void Dispose()
    {
        Kill();
        _process.Dispose();
    }
}
