/*
 * Runs HttpService against a bare TCP listener on the loopback address, so that a test can write
 * any reply byte by byte, broken ones too. A test starts its request without awaiting it, lets
 * Answer serve one connection, and only then awaits the result; awaited first, the request would
 * find nobody to answer it. Failures are expected in the result's Error, not as exceptions.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Tierwatch.Engine.Tests;

public sealed class HttpServiceTests : IDisposable
{
    private const string Ok = "HTTP/1.1 200 OK\r\n";

    /// <summary>
    /// Port 0 lets the system pick a free port. Address can only tell it once the constructor has
    /// started the listener.
    /// </summary>
    private readonly TcpListener _server = new(IPAddress.Loopback, 0);
    private readonly HttpService _http = new();

    public HttpServiceTests() => _server.Start();

    private string Address => $"http://{_server.LocalEndpoint}/file";

    public void Dispose()
    {
        _http.Dispose();
        _server.Dispose();
    }

    [Fact]
    public async Task Head_sends_its_headers_and_gives_the_announced_length()
    {
        var reply = _http.Head(Address, HttpOptions.NoStore);

        Assert.Contains("Cache-Control: no-store", await Answer(Ok + "Content-Length: 5000000000\r\n\r\n"));
        // Five billion is more than a 32-bit integer holds, so the length must be kept in 64 bits.
        // No body follows, as the request is a HEAD.
        Assert.Equal((true, 5_000_000_000), ((await reply).Ok, (await reply).Length));
    }

    /// <summary>
    /// In turn: a failing status; 6 bytes announced but 3 sent; 32 bytes without a length against a
    /// limit of 8; and text that is not HTTP.
    /// </summary>
    [Theory]
    [InlineData("HTTP/1.1 503 Busy\r\nContent-Length: 0\r\n\r\n", "503")]
    [InlineData(Ok + "Content-Length: 6\r\n\r\ncut", "prematurely")]
    [InlineData(Ok + "\r\nlong, and of no announced length", "larger than")]
    [InlineData("not a reply\r\n\r\n", "invalid")]
    public async Task A_bad_reply_is_an_error_and_not_an_exception(string reply, string error)
    {
        var result = _http.Get(Address, new HttpOptions { MaxBytes = 8 });
        await Answer(reply);

        Assert.Contains(error, (await result).Error);
        // Bytes that arrived before the fault, such as those of "cut", are not handed out.
        Assert.Empty((await result).Bytes);
    }

    [Fact]
    public async Task Silence_ends_in_a_time_out_or_with_the_service()
    {
        var brief = new HttpOptions { Timeout = TimeSpan.FromMilliseconds(50) };
        // Nobody calls Answer in this test, so the request can only end by its time-out of 50 ms.
        Assert.Equal("Request timeout", (await _http.Post(Address, [1], "application/octet-stream", brief)).Error);

        var waiting = _http.Get(Address);
        _http.Dispose();
        // The tuple is evaluated from left to right, so InFlight is read after the request has
        // ended. The test class disposes the service once more afterwards, which it must bear.
        Assert.Equal(("Request aborted", 0), ((await waiting).Error, _http.InFlight));
    }

    /// <summary>
    /// The second address parses as a URI whose scheme is "localhost", so it has to fail for its
    /// scheme rather than its form.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("localhost:11000/api")]
    [InlineData("file:///etc/passwd")]
    public async Task A_bad_address_is_an_error(string address) => Assert.False((await _http.Get(address)).Ok);

    /// <summary>
    /// Null means that the address is refused. An accepted one comes back in escaped form, hence
    /// %20 for the space.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/a b", "https://example.org/a%20b")]
    [InlineData("mailto:help@example.org?subject=Hi", "mailto:help@example.org?subject=Hi")]
    [InlineData("file:///bin/sh", null)]
    [InlineData("/bin/sh", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    public void Only_web_and_mail_addresses_may_be_opened(string address, string? opened) =>
        Assert.Equal(opened, SafeAddress.From(address));

    /// <summary>Answers one request, hangs up, and returns the request's head.</summary>
    private async Task<string> Answer(string reply)
    {
        using var client = await _server.AcceptTcpClientAsync();
        using var reader = new StreamReader(client.GetStream());
        var head = new StringBuilder();
        // The blank line after the headers ends the head; a null line means that the client hung
        // up.
        while (await reader.ReadLineAsync() is { Length: > 0 } line)
        {
            head.AppendLine(line);
        }

        // Returning disposes the client and closes the connection, which ends a body without a
        // length and cuts short one that announced more.
        await client.GetStream().WriteAsync(Encoding.ASCII.GetBytes(reply));
        return head.ToString();
    }
}
