using System.Diagnostics;

namespace Tierwatch.Desktop.Tests;

/// <summary>A program that a test runs, on a given display or on none. Disposal ends it.</summary>
internal sealed class ChildProcess : IDisposable
{
    private static readonly TimeSpan s_patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly Task<string> _errors;
    private Task<string>? _output;

    public ChildProcess(string? display, string program, params string[] arguments)
    {
        var start = new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = display;
        start.Environment["WAYLAND_DISPLAY"] = null;
        start.Environment["SDL_VIDEO_DRIVER"] = "x11,offscreen";
        start.Environment["SDL_AUDIO_DRIVER"] = "dummy";
        start.Environment["LANG"] = "en_US.UTF-8";
        _process = Process.Start(start)!;
        _errors = _process.StandardError.ReadToEndAsync();
    }

    /// <summary>The game's executable.</summary>
    public static ChildProcess Game(string? display, params string[] arguments) =>
        new(display, "dotnet", [Path.Combine(AppContext.BaseDirectory, "Tierwatch.Desktop.dll"), .. arguments]);

    public async Task<string> ReadLine() =>
        await _process.StandardOutput.ReadLineAsync().WaitAsync(s_patience) ?? throw new IOException($"It ended early: {await _errors}");

    /// <summary>Reads on in the background, so that a talkative program never blocks on its output.</summary>
    public Task<string> Drain() => _output ??= _process.StandardOutput.ReadToEndAsync();

    public async Task<(int Code, string Output, string Errors)> Ended()
    {
        var output = Drain();
        await _process.WaitForExitAsync().WaitAsync(s_patience);
        return (_process.ExitCode, await output, await _errors);
    }

    /// <summary>Asks it to stop, as the system does when it shuts down.</summary>
    public async Task<(int Code, string Output, string Errors)> Stop()
    {
        using var kill = new ChildProcess(null, "sh", "-c", $"kill {_process.Id}");
        await kill.Ended();
        return await Ended();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
