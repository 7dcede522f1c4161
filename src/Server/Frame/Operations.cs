using System.Globalization;
using System.Text.Json;

namespace Tierwatch.Server;

/// <summary>What the server's keeper sets by hand, in a file of the data folder that is read anew for every login.</summary>
public sealed record Operations
{
    public const string FileName = "operations.json";

    private static readonly JsonSerializerOptions Json = new(JsonSerializerDefaults.Web)
    {
        WriteIndented = true,
        AllowTrailingCommas = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    /// <summary>Clients whose own number is lower are sent to the download page.</summary>
    public int ForcedVersion { get; init; } = 1;

    /// <summary>Raising it makes every player agree to the terms again.</summary>
    public short PolicyVersion { get; init; } = 1;

    /// <summary>A time on the game clock (UTC+9) such as "2027-01-31 09:00:00", or "" for no maintenance.</summary>
    public string MaintenanceStart { get; init; } = "";

    public string MaintenanceEnd { get; init; } = "";

    /// <summary>Where an outdated client is sent; "" stands for a note on this server.</summary>
    public string DownloadPage { get; init; } = "";

    /// <summary>The lowest client version let in, such as "1.0.2"; "" lets every version in.</summary>
    public string LowestVersion { get; init; } = "";

    /// <summary>Accounts shut out until a time, each with the reason that its player is shown.</summary>
    public IReadOnlyList<Block> Blocks { get; init; } = [];

    /// <summary>Accounts whose sessions begun before a time are ended: the player has to log in again.</summary>
    public IReadOnlyList<Kick> Kicks { get; init; } = [];

    /// <summary>A time as the keeper writes it, on the game clock; null for "" or a text that is no time.</summary>
    public static DateTime? TimeOf(string? text) =>
        DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var time) ? time.DateTime : null;

    /// <summary>A version such as "1.0.2"; null for "" or a text that is none.</summary>
    public static System.Version? VersionOf(string? text) =>
        System.Version.TryParse(text, out var version) && version.Build >= 0 ? version : null;

    /// <summary>Reads the file, or writes one with the defaults for the keeper to edit.</summary>
    /// <exception cref="InvalidDataException">The file is damaged.</exception>
    public static Operations Load(string dataFolder)
    {
        var path = Path.Combine(dataFolder, FileName);
        if (!File.Exists(path))
        {
            new Operations().Save(dataFolder);
        }

        try
        {
            return JsonSerializer.Deserialize<Operations>(File.ReadAllBytes(path), Json) ?? throw new JsonException("It is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path} cannot be read. {error.Message}", error);
        }
    }

    /// <param name="Account">The account's number, as the server's log and store name it.</param>
    /// <param name="Until">A time on the game clock, such as "2027-01-31 09:00:00".</param>
    public sealed record Block(int Account, string Reason, string Until);

    /// <param name="Before">Sessions begun before this time on the game clock end.</param>
    public sealed record Kick(int Account, string Before);

    public void Save(string dataFolder) =>
        Engine.AtomicFile.Write(Path.Combine(dataFolder, FileName), JsonSerializer.SerializeToUtf8Bytes(this, Json), durable: false);
}
