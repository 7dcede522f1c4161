using System.Net;
using morvane;
using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>Sends one player's commands to a <see cref="TestServer"/> over real HTTP.</summary>
public sealed class WireClient(TestServer server, string loginId)
{
    private readonly Crypto.Cipher _cipher = new(TestServer.Key);
    private long _sent;

    public ConnectAck Login { get; private set; } = new();

    public string? RequestKey { get; set; }

    public WireClient Reconnect()
    {
        Login = Ok<ConnectAck>(new ConnectReq { _userKey = loginId });
        RequestKey = Login._requestKey;
        return this;
    }

    /// <summary>Sends the command that the request's class is named after.</summary>
    public TAck Send<TAck>(ReqParam request)
        where TAck : AckParam
    {
        // The test's clock stands still, and two equal requests would be one request and its resend.
        request._time = server.Running.Realm.Now.AddTicks(Interlocked.Increment(ref _sent));
        request._version = Version;
        return Resend<TAck>(request);
    }

    /// <summary>The version that the game declares once it has loaded the tables this server serves.</summary>
    public morvane.Version Version
    {
        get
        {
            morvane.Version version = morvane.System.Shipped();
            version.XML_CRC = server.Running.Realm.TableCrc;
            return version;
        }
    }

    /// <summary>Sends a request again exactly as it was, as the game does when a reply is lost.</summary>
    public TAck Resend<TAck>(ReqParam request)
        where TAck : AckParam => WireJson.Read<TAck>(SendJson(request.GetType().Name[..^"Req".Length], WireJson.Write(request)))!;

    /// <summary>Sends a command that must succeed.</summary>
    public TAck Ok<TAck>(ReqParam request)
        where TAck : AckParam
    {
        TAck reply = Send<TAck>(request);
        return reply._result == WWWData.STATE.STATE_SUCCESS
            ? reply
            : throw new InvalidOperationException($"{request.GetType().Name} got {reply._result}: {server.LogLines.LastOrDefault()}");
    }

    public WWWData.STATE ResultOf(ReqParam request) => Send<AckParam>(request)._result;

    public string SendJson(string command, string inputParam)
    {
        var (status, body) = Post(command, Frame(inputParam));
        return status == HttpStatusCode.OK
            ? MessageHelper.GetMessage(body, _cipher).data.GetRawText()
            : throw new HttpRequestException($"{command} got HTTP {(int)status}", null, status);
    }

    /// <summary>The body that carries a request's fields, as the game sends it.</summary>
    public byte[] Frame(string inputParam) =>
        MessageHelper.MakeMessage(WireJson.Write(new Envelope(inputParam, RequestKey)), false, _cipher);

    public (HttpStatusCode Status, byte[] Body) Post(string command, byte[] body)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(server.Running.Address, $"api/{command}/"));
        request.Content = new ByteArrayContent(body);

        // Otherwise the server's refusal of a large body races with its upload.
        request.Headers.ExpectContinue = body.Length > ushort.MaxValue;
        using HttpResponseMessage response = server.Http.Send(request);
        using var reply = new MemoryStream();
        response.Content.ReadAsStream().CopyTo(reply);
        server.ThrowFirstFault();
        return (response.StatusCode, reply.ToArray());
    }

    public WireClient Arrange(Action<CommandContext> change)
    {
        server.Running.Arrange(loginId, change);
        return this;
    }

    public T Inspect<T>(Func<CommandContext, T> read) => server.Running.Inspect(loginId, read);

    public long Count(int itemId) => Inspect(c => c.Count(itemId));
}
