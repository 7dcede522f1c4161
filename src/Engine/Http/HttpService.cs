/*
 * Sends GET, HEAD and POST requests through one shared HttpClient and turns their outcomes into
 * HttpResult values. The public methods funnel into Send, which sets the deadline, counts the
 * exchange and maps exceptions to failures. Exchange judges the status, and ReadBody gathers the
 * body in chunks under the size limit. Each deadline is linked to one closing token, which is how
 * Dispose reaches the exchanges still running.
 */
using System.Buffers;
using System.Net.Http.Headers;

namespace Tierwatch.Engine;

/// <summary>The game's HTTP client. Its tasks never fail: whatever goes wrong is in <see cref="HttpResult.Error"/>.</summary>
/// <param name="handler">Replaces the network, for tests that inject faults. The caller keeps ownership of it.</param>
public sealed class HttpService(HttpMessageHandler? handler = null) : IDisposable
{
    private const int ChunkSize = 64 << 10;

    /// <summary>
    /// The client's own timeout is off because Send applies the limit per request, and that limit
    /// has to cover reading the body too. The second argument disposes the handler with the client
    /// only when it was created here.
    /// </summary>
    private readonly HttpClient _client = new(handler ?? CreateHandler(), handler is null) { Timeout = Timeout.InfiniteTimeSpan };
    private readonly CancellationTokenSource _closing = new();
    private int _inFlight;

    /// <summary>How many exchanges have not ended yet.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    /// <summary>The handler that reaches the real network.</summary>
    public static HttpMessageHandler CreateHandler() =>
        new SocketsHttpHandler { Proxy = new LoopbackBypass(HttpClient.DefaultProxy), UseCookies = false };

    public Task<HttpResult> Get(string url, HttpOptions? options = null) => Send(HttpMethod.Get, url, null, options);

    public Task<HttpResult> Head(string url, HttpOptions? options = null) => Send(HttpMethod.Head, url, null, options);

    public Task<HttpResult> Post(string url, byte[] body, string contentType, HttpOptions? options = null)
    {
        var content = new ByteArrayContent(body) { Headers = { ContentType = new MediaTypeHeaderValue(contentType) } };
        return Send(HttpMethod.Post, url, content, options);
    }

    public void Dispose()
    {
        // Cancelling comes before disposing, so that exchanges under way find the closing token
        // set and report an abort, not a timeout.
        _closing.Cancel();
        _client.Dispose();
    }

    private async Task<HttpResult> Send(HttpMethod method, string url, HttpContent? content, HttpOptions? options)
    {
        options ??= HttpOptions.Default;
        using var deadline = CancellationTokenSource.CreateLinkedTokenSource(_closing.Token);
        deadline.CancelAfter(options.Timeout);
        Interlocked.Increment(ref _inFlight);
        try
        {
            using var request = new HttpRequestMessage(method, url) { Content = content };
            foreach (var (name, value) in options.Headers)
            {
                request.Headers.Add(name, value);
            }

            return await Exchange(request, options, deadline.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException)
        {
            // Closing and the deadline both surface as this exception, so the closing token tells
            // them apart.
            return HttpResult.Failure(_closing.IsCancellationRequested ? "Request aborted" : "Request timeout");
        }
        catch (Exception error)
        {
            // An empty message falls back to the type's name, since HttpResult.Ok would take an
            // empty error for success.
            return HttpResult.Failure(error.Message is "" ? error.GetType().Name : error.Message);
        }
        finally
        {
            Interlocked.Decrement(ref _inFlight);
        }
    }

    private async Task<HttpResult> Exchange(HttpRequestMessage request, HttpOptions options, CancellationToken cancel)
    {
        // Returns once the headers are in, which leaves the body to be size-checked and reported
        // piece by piece.
        using var reply = await _client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
        var status = (int)reply.StatusCode;
        if (!reply.IsSuccessStatusCode)
        {
            return HttpResult.Failure($"HTTP {status} {reply.ReasonPhrase}", status);
        }

        if (request.Method == HttpMethod.Head)
        {
            return new HttpResult(status, [], reply.Content.Headers.ContentLength ?? 0, "");
        }

        var body = await ReadBody(reply.Content, options, cancel).ConfigureAwait(false);
        return new HttpResult(status, body, body.Length, "");
    }

    private static async Task<byte[]> ReadBody(HttpContent content, HttpOptions options, CancellationToken cancel)
    {
        var announced = content.Headers.ContentLength;
        using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var chunk = MemoryPool<byte>.Shared.Rent(ChunkSize);
        using var body = new MemoryStream();
        while (await stream.ReadAsync(chunk.Memory, cancel).ConfigureAwait(false) is var count and > 0)
        {
            // The announced length refuses an oversized reply at its first chunk; the running
            // total covers a reply that announces none. A body of exactly MaxBytes passes.
            if (Math.Max(announced ?? 0, body.Length + count) > options.MaxBytes)
            {
                throw new InvalidDataException($"The reply is larger than {options.MaxBytes} bytes.");
            }

            body.Write(chunk.Memory.Span[..count]);
            // With 600,000 bytes announced, 150,000 received reports 0.25. Without an announced
            // length it stays 0 until the final 1.
            options.Progress?.Invoke(announced > 0 ? (float)body.Length / announced.Value : 0);
        }

        options.Progress?.Invoke(1);
        return body.ToArray();
    }
}
