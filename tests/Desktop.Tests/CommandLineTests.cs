/*
 * Runs the game as a child process with no display and judges it by its exit code and what it
 * prints. xUnit builds a new instance for each case, so each has its own data folder, which
 * Dispose cleans up.
 */
namespace Tierwatch.Desktop.Tests;

public sealed class CommandLineTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [Theory]
    [InlineData("--fast", "--fast")]
    [InlineData("--size 720", "--size")]
    [InlineData("--size 0x1280", "--size")]
    [InlineData("--server ftp://example.org", "--server")]
    [InlineData("serve --port 70000", "--port")]
    [InlineData("--developer", "no display")]
    public async Task A_wrong_option_or_no_display_gives_one_line_and_a_failure(string arguments, string named)
    {
        using var game = ChildProcess.Game(null, ["--data", _data.Path, .. arguments.Split(' ')]);
        var (code, output, errors) = await game.Ended();

        Assert.NotEqual(0, code);
        // The message may come on either stream, but both together must hold exactly one non-empty
        // line, which Assert.Single returns.
        Assert.Contains(named, Assert.Single((output + errors).Split('\n', StringSplitOptions.RemoveEmptyEntries)));
    }

    [Fact]
    public async Task The_server_runs_alone_holds_its_port_and_stops_when_asked()
    {
        using var server = ChildProcess.Game(null, "serve", "--port", "0", "--data", _data.Path);
        // Port 0 lets the system choose a free port; the real address is the last word of the
        // first line printed.
        var address = new Uri((await server.ReadLine()).Split(' ')[^1]);
        using var http = new HttpService();
        Assert.NotEqual(0, (await http.Get(address.AbsoluteUri)).Status);

        // A separate data folder leaves the port as the only thing the two servers contend for.
        using var second = ChildProcess.Game(null, "serve", "--port", $"{address.Port}", "--data", _data["other"]);
        var refused = await second.Ended();
        Assert.Equal(1, refused.Code);
        Assert.Contains("in use", refused.Errors);
        Assert.Equal(0, (await server.Stop()).Code);
    }
}
