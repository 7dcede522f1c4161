using System.Text;

namespace Tierwatch.Engine;

/// <summary>The outcome of an HTTP exchange.</summary>
/// <param name="Status">The status code, or 0 when no reply came.</param>
/// <param name="Length">The size of the body; for HEAD, the size that the server announced.</param>
/// <param name="Error">Empty on success. An error status is an error too.</param>
public sealed record HttpResult(int Status, byte[] Bytes, long Length, string Error)
{
    public bool Ok => Error.Length == 0;

    /// <summary>The body as UTF-8, without a byte order mark.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    public static HttpResult Failure(string error, int status = 0) => new(status, [], 0, error);
}
