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

    private const int TracedExchanges = 64;

    private readonly ConcurrentQueue<string> _trace = [];
    private readonly System.Diagnostics.Stopwatch _since = System.Diagnostics.Stopwatch.StartNew();

    /// <summary>Names a request by its body, as in a trace line; the player reads its envelope.</summary>
    public Func<byte[], string>? Identify { get; set; }

    /// <summary>The last exchanges, oldest first: when each began, what it asked, what the network did and how it ended.</summary>
    public IReadOnlyList<string> Trace => [.. _trace];

    private Dice? _dice;
    private double _lostShare;
    private double _twiceShare;

    /// <summary>Runs just before a request goes out, given in the form of <see cref="Requests"/>.</summary>
    public Action<string>? BeforeSending { get; set; }

    /// <summary>Runs once a reply has come, and drops it, as a cut connection would, when it answers true.</summary>
    public Func<string, bool>? LosesReply { get; set; }

    /// <summary>Counts the commands whose reply was lost, and those that reached the server twice at once.</summary>
    public (int Lost, int Twice) Unsettled => (_lost, _twice);

    /// <summary>
    /// Counts the replies that the dice would have lost on a command's last try, and that went through instead: the
    /// game rightly gives up on a command whose every try failed, and random play must not count that as a fault.
    /// </summary>
    public int Spared => _spared;

    private int _lost;
    private int _twice;
    private int _spared;

    // How many tries in a row of each command, by its address and body, have lost their reply.
    private readonly ConcurrentDictionary<string, int> _lostInARow = [];

    private Func<long>? _applications;
    private readonly Dictionary<string, long> _dropped = [];

    // One command on the wire at a time, so that what the store took meanwhile is that command's alone.
    private readonly SemaphoreSlim _oneCommand = new(1);

    /// <summary>The commands that went twice at once and lost both replies, and how often the store took each.</summary>
    public ResendCounts Resent { get; } = new();

    /// <summary>
    /// From now on every command reaches the server twice at once and loses both replies on the way back; the game's
    /// resend then goes through. The store, which counts the commands that it applied, must have taken each once at most.
    /// </summary>
    public void DoubleAndDropEach(Func<long> applications) => _applications = applications;

    /// <summary>From now on a share of the commands lose their reply on the way back, and another share reach the server twice at once.</summary>
    public void Unsettle(double lostShare, double twiceShare, int seed)
    {
        _dice = new Dice(seed);
        _lostShare = lostShare;
        _twiceShare = twiceShare;
    }

    protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        string line = $"{request.Method} {request.RequestUri!.AbsolutePath}";
        string id = request.Content is null ? "" : IdOf(await request.Content.ReadAsByteArrayAsync(cancellationToken));
        string fate = "through";
        try
        {
            var answer = await Pass(line, id, request, cancellationToken, kept => fate = kept);
            Note($"{line} {id} {fate}: {(int)answer.StatusCode} in {clock.ElapsedMilliseconds} ms");
            return answer;
        }
        catch (Exception error)
        {
            Note($"{line} {id} {fate}: {error.GetType().Name} {error.Message} in {clock.ElapsedMilliseconds} ms");
            throw;
        }
    }

    private async Task<HttpResponseMessage> Pass(
        string line, string id, HttpRequestMessage request, CancellationToken cancellationToken, Action<string> fate)
    {
        Requests.Enqueue(line);
        if (Intercept?.Invoke(line) is { } reply)
        {
            return reply;
        }

        BeforeSending?.Invoke(line);
        if (LosesReply is { } loses)
        {
            var answer = await base.SendAsync(request, cancellationToken);
            if (loses(line))
            {
                answer.Dispose();
                throw new HttpRequestException("The connection was cut before the reply came.");
            }

            return answer;
        }

        if (_applications is { } applications && request.Method == HttpMethod.Post && line.Contains(" /api/", StringComparison.Ordinal))
        {
            return await DoubleAndDrop(line, request, applications, cancellationToken);
        }

        if (_dice is null || request.Method != HttpMethod.Post || !line.Contains(" /api/", StringComparison.Ordinal))
        {
            return await base.SendAsync(request, cancellationToken);
        }

        float roll = _dice.Next();
        string sent = $"{line} {id}";
        int lostBefore = _lostInARow.TryRemove(sent, out int count) ? count : 0;
        if (roll < _lostShare && lostBefore == WWWData.MaxSends - 1)
        {
            Interlocked.Increment(ref _spared);
            fate("spared its last try");
            return await base.SendAsync(request, cancellationToken);
        }

        if (roll < _lostShare)
        {
            _lostInARow[sent] = lostBefore + 1;
            Interlocked.Increment(ref _lost);
            fate("reply lost");
            using var lost = await base.SendAsync(request, cancellationToken);
            fate($"reply of {(int)lost.StatusCode} lost");
            throw new HttpRequestException("The reply was lost on the way back.");
        }

        if (roll < _lostShare + _twiceShare)
        {
            Interlocked.Increment(ref _twice);
            byte[] body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
            var replies = await Task.WhenAll(Copy(request, body), Copy(request, body));
            int kept = roll < _lostShare + (_twiceShare / 2) ? 0 : 1;
            fate($"twice, reply {kept + 1} of {(int)replies[0].StatusCode} and {(int)replies[1].StatusCode} kept");
            replies[1 - kept].Dispose();
            return replies[kept];
        }

        return await base.SendAsync(request, cancellationToken);
    }

    private async Task<HttpResponseMessage> DoubleAndDrop(string line, HttpRequestMessage request, Func<long> applications, CancellationToken cancellationToken)
    {
        string command = line[(line.IndexOf("/api/", StringComparison.Ordinal) + "/api/".Length)..].TrimEnd('/');
        byte[] body = request.Content is null ? [] : await request.Content.ReadAsByteArrayAsync(cancellationToken);
        await _oneCommand.WaitAsync(CancellationToken.None);
        try
        {
            long before = applications();
            long? taken;
            lock (_dropped)
            {
                taken = _dropped.Remove(command, out long sent) ? sent : null;
            }

            if (taken is { } once)
            {
                var answer = await Copy(request, body);
                Resent.Close(command, once + applications() - before);
                return answer;
            }

            foreach (var reply in await Task.WhenAll(Copy(request, body), Copy(request, body)))
            {
                reply.Dispose();
            }

            lock (_dropped)
            {
                _dropped[command] = applications() - before;
            }

            throw new HttpRequestException("Both replies were lost on the way back.");
        }
        finally
        {
            _oneCommand.Release();
        }
    }

    private string IdOf(byte[] body) =>
        Identify?.Invoke(body) ?? $"#{Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(body))[..6]}";

    private void Note(string exchange)
    {
        _trace.Enqueue(FormattableString.Invariant($"{_since.Elapsed.TotalSeconds:0.000}s {exchange}"));
        while (_trace.Count > TracedExchanges && _trace.TryDequeue(out _))
        {
        }
    }

    private Task<HttpResponseMessage> Copy(HttpRequestMessage original, byte[] content)
    {
        var copy = new HttpRequestMessage(original.Method, original.RequestUri) { Content = new ByteArrayContent(content) };
        foreach (var header in original.Headers)
        {
            copy.Headers.TryAddWithoutValidation(header.Key, header.Value);
        }

        foreach (var header in original.Content?.Headers ?? Enumerable.Empty<KeyValuePair<string, IEnumerable<string>>>())
        {
            copy.Content.Headers.TryAddWithoutValidation(header.Key, header.Value);
        }

        return base.SendAsync(copy, CancellationToken.None);
    }
}
