using System.Collections.Concurrent;
using System.Net;

namespace Tierwatch.Harness;

/// <summary>The real network, with a record of what was asked and a way to make requests fail.</summary>
public sealed class WatchedNetwork() : DelegatingHandler(HttpService.CreateHandler())
{
    /// <summary>Every request so far, as in "GET /ping".</summary>
    public ConcurrentQueue<string> Requests { get; } = [];

    /// <summary>Answers a request, given in the same form, in the server's place; null lets it through.</summary>
    public Func<string, HttpResponseMessage?>? Intercept { get; set; }

    public int Count(string ending) => Requests.Count(request => request.EndsWith(ending, StringComparison.Ordinal));

    /// <summary>Answers the next requests that end so with an error status.</summary>
    public void Fail(string ending, int times = int.MaxValue) => Intercept = request =>
        request.EndsWith(ending, StringComparison.Ordinal) && Interlocked.Decrement(ref times) >= 0
            ? new HttpResponseMessage(HttpStatusCode.ServiceUnavailable)
            : null;

    /// <summary>Answers every request that ends so with this body.</summary>
    public void Serve(string ending, byte[] body) => Intercept = request =>
        request.EndsWith(ending, StringComparison.Ordinal) ? new HttpResponseMessage { Content = new ByteArrayContent(body) } : null;

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        string line = $"{request.Method} {request.RequestUri!.AbsolutePath}";
        Requests.Enqueue(line);
        return Intercept?.Invoke(line) is { } reply ? Task.FromResult(reply) : base.SendAsync(request, cancellationToken);
    }
}
