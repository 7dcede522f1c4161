/*
 * Carries commands between HTTP and the dispatcher. MapRoutes sends every command POST to Serve,
 * which finds the command by its route name, decodes the body in two steps and hands the request
 * to Dispatcher.Answer. Write encodes the JSON text of a reply, for commands and for the session
 * address alike. An HTTP error status is set only for an unknown command or an unreadable body.
 */
using System.Text.Json;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using morvane;

namespace Tierwatch.Server;

/// <summary>The HTTP side of the commands: unwraps a body for the dispatcher and wraps its reply.</summary>
internal sealed class CommandEndpoint(Realm realm, Dispatcher dispatcher)
{
    public const int MaxBodySize = 1024 * 1024;

    /// <summary>
    /// Compared with the reply's length in characters, not in encoded bytes.
    /// </summary>
    private const int CompressFrom = 1024;

    /// <summary>
    /// An explicit null for a non-nullable member raises a JsonException, so Serve answers 400
    /// before the command runs.
    /// </summary>
    private static readonly JsonSerializerOptions s_requestFormat = new(WireJson.Options)
    {
        RespectNullableAnnotations = true,
    };

    public void MapRoutes(IEndpointRouteBuilder routes)
    {
        routes.MapGet(WWWGetSession.Address, http =>
            Write(http, WireJson.Write(new GetSesionParamAck { _result = WWWData.STATE.STATE_SUCCESS, _time = realm.Now })));
        routes.MapPost("api/{command}/", Serve);
    }

    /// <summary>
    /// Absent text becomes "", which is not valid JSON, and the literal null deserializes to null;
    /// both end in a JsonException.
    /// </summary>
    private static T Parse<T>(string? json, Type type) =>
        (T?)JsonSerializer.Deserialize(json ?? "", type, s_requestFormat) ?? throw new JsonException("The record is missing.");

    private async Task Serve(HttpContext http)
    {
        if (dispatcher.Find((string)http.GetRouteValue("command")!) is not { } command)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        Envelope envelope;
        ReqParam request;
        try
        {
            using var body = new MemoryStream();
            await http.Request.Body.CopyToAsync(body, http.RequestAborted);
            // The envelope's InputParam is itself JSON text, so it is parsed again, as the request
            // type of the command.
            envelope = Parse<Envelope>(MessageHelper.GetMessage(body.ToArray(), realm.Cipher).data.GetRawText(), typeof(Envelope));
            request = Parse<ReqParam>(envelope.InputParam, command.RequestType);
        }
        catch (Exception error)
            when (error is InvalidDataException or JsonException or InvalidOperationException or BadHttpRequestException)
        {
            realm.Log($"{command.Name}: the request cannot be read (is the cipher key the same on both sides?)");
            // A BadHttpRequestException brings its own status, such as 413 for a body that is too
            // large.
            http.Response.StatusCode = (error as BadHttpRequestException)?.StatusCode ?? StatusCodes.Status400BadRequest;
            return;
        }

        await Write(http, dispatcher.Answer(command, request, envelope));
    }

    private Task Write(HttpContext http, string reply)
    {
        byte[] body = MessageHelper.MakeMessage(reply, reply.Length >= CompressFrom, realm.Cipher);
        http.Response.ContentType = MessageHelper.ContentType;
        http.Response.ContentLength = body.Length;
        return http.Response.Body.WriteAsync(body).AsTask();
    }
}
