namespace Tierwatch.Engine;

/// <summary>Decides what may be handed to another program. Addresses come from servers, and other schemes run things.</summary>
public static class SafeAddress
{
    /// <summary>The address in its escaped form if it is http, https or mailto; else null.</summary>
    public static string? From(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme is "http" or "https" or "mailto" ? uri.AbsoluteUri : null;
}
