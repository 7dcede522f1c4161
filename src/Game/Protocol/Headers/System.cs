namespace morvane;

/// <summary>The version and server records of the running game.</summary>
public static class System
{
    private static readonly HostLocal<Version> s_version = new(Shipped);

    public static Version version => s_version.Value;

    /// <summary>The version of this build, before the login road adds the tables' checksum.</summary>
    public static Version Shipped() =>
        new() { CLIENT_FORCED_VERSION = 1, CLIENT_MAJOR_VERSION = 1, CLIENT_MIDDLE_VERSION = 0, CLIENT_MINOR_VERSION = 2 };

    public static Server server => Host.Current.Single<Server>();
}
