namespace Tierwatch.Server;

/// <summary>The kinds of secret that lead to an account. The store holds only their hashes.</summary>
internal enum Credential
{
    LoginId,
    RequestKey,
    PlatformId,
}
