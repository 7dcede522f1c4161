using static Tierwatch.Game.WWWData;

namespace Tierwatch.Server;

/// <summary>
/// Turns a request away by the keeper's switches and the server's clock, before its command runs: a maintenance under
/// way, a client version no longer let in, tables other than those the server serves, an account blocked or sent out, a
/// request stamped far from the server's time.
/// </summary>
public sealed class Gate(Realm realm)
{
    /// <summary>How far the clock of a request may stray from the server's before the player is asked to set it right.</summary>
    public static readonly TimeSpan ClockTolerance = TimeSpan.FromMinutes(10);

    /// <summary>Throws the refusal of a request that must not reach its command.</summary>
    /// <param name="signingIn">The account is about to begin a session, which no earlier end of its sessions touches.</param>
    /// <exception cref="Refusal">The request is turned away.</exception>
    public void Check(ReqParam request, CommandContext account, bool signingIn)
    {
        Operations operations = Operations.Load(realm.Options.DataFolder);
        DateTime now = realm.Now;
        if (Operations.TimeOf(operations.MaintenanceStart) <= now && Operations.TimeOf(operations.MaintenanceEnd) is { } end && now < end)
        {
            throw Block(BlockInfo.eType.SERVER_MAINTERNANCE, "under maintenance", end);
        }

        if (Outdated(request._version, operations) is { } version)
        {
            throw Block(version, $"client version {Text(request._version)} is no longer let in");
        }

        // The keeper changed the tables and restarted the server: the game patches them before it plays on.
        if (request._version.XML_CRC != realm.TableCrc)
        {
            throw Block(BlockInfo.eType.INVALID_XML_VERSION, $"the client's tables {request._version.XML_CRC:x8} are not the server's {realm.TableCrc:x8}");
        }

        if ((request._time - now).Duration() > ClockTolerance)
        {
            throw new Refusal($"the request is stamped {request._time:u}, the server's clock reads {now:u}", STATE.STATE_REQUIRED_TIME_SYNC);
        }

        if (operations.Blocks.FirstOrDefault(block => block.Account == account.AccountId && Operations.TimeOf(block.Until) > now) is { } blocked)
        {
            throw Block(BlockInfo.eType.USER_BLOCK, $"account {account.AccountId} is blocked", Operations.TimeOf(blocked.Until)!.Value, blocked.Reason);
        }

        if (!signingIn && operations.Kicks.Any(kick => kick.Account == account.AccountId && Operations.TimeOf(kick.Before) is { } before
            && before <= now && account.User._lastConnectTime < before))
        {
            throw Block(BlockInfo.eType.USER_KICK, $"the session of account {account.AccountId} was ended");
        }
    }

    /// <summary>The first part of the version that is below what the keeper lets in.</summary>
    private static BlockInfo.eType? Outdated(morvane.Version version, Operations operations)
    {
        if (version.CLIENT_FORCED_VERSION < operations.ForcedVersion)
        {
            return BlockInfo.eType.INVALID_CLIENT_FOCED_VERSION;
        }

        if (Operations.VersionOf(operations.LowestVersion) is not { } lowest)
        {
            return null;
        }

        (int Client, int Lowest, BlockInfo.eType Kind)[] parts =
        [
            (version.CLIENT_MAJOR_VERSION, lowest.Major, BlockInfo.eType.INVALID_CLIENT_MAJOR_VERSION),
            (version.CLIENT_MIDDLE_VERSION, lowest.Minor, BlockInfo.eType.INVALID_CLIENT_MIDDLE_VERSION),
            (version.CLIENT_MINOR_VERSION, lowest.Build, BlockInfo.eType.INVALID_CLIENT_MINOR_VERSION),
        ];
        var first = parts.FirstOrDefault(part => part.Client != part.Lowest);
        return first.Client < first.Lowest ? first.Kind : null;
    }

    private static string Text(morvane.Version version) =>
        $"{version.CLIENT_FORCED_VERSION}/{version.CLIENT_MAJOR_VERSION}.{version.CLIENT_MIDDLE_VERSION}.{version.CLIENT_MINOR_VERSION}";

    private static Refusal Block(BlockInfo.eType kind, string why, DateTime until = default, string reason = "") =>
        new(why, STATE.STATE_CHECK_BLOCK) { Block = new BlockInfo { _type = kind, _reason = reason, _dueDate = until } };
}
