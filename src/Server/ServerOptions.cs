namespace Tierwatch.Server;

/// <summary>How a <see cref="LocalServer"/> is started.</summary>
public sealed record ServerOptions
{
    /// <summary>Holds the store; made when missing.</summary>
    public required string DataFolder { get; init; }

    /// <summary>The root of the content, with builtin, bundles and server below it.</summary>
    public required string ContentFolder { get; init; }

    /// <summary>The cipher key that the game uses too.</summary>
    public required string Key { get; init; }

    /// <summary>The loopback port; 0 takes a free one.</summary>
    public int Port { get; init; }

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Fixes every draw; without one each start draws differently.</summary>
    public int? Seed { get; init; }

    /// <summary>The test commands are allowed.</summary>
    public bool Developer { get; init; }

    /// <summary>Told of refusals and faults. It never sees a credential.</summary>
    public Action<string>? Log { get; init; }

    /// <summary>Told of an exception in a command, after its changes have been rolled back.</summary>
    public Action<Exception>? Faulted { get; init; }
}
