using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Serialization;
using Tierwatch.Engine;

namespace Tierwatch.Server;

/// <summary>What the features of one server share: its options, clock, dice, tables and content.</summary>
public sealed class Realm
{
    private static readonly JsonSerializerOptions s_contentFormat = new(WireJson.Options)
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        RespectRequiredConstructorParameters = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter(), new TableDateConverter() },
    };

    private static readonly Type[] s_featureTypes =
        [.. typeof(Feature).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(Feature)) && !type.IsAbstract)];

    public Realm(ServerOptions options)
    {
        Options = options;
        Cipher = new Crypto.Cipher(options.Key);
        Dice = new Dice(options.Seed ?? RandomNumberGenerator.GetInt32(int.MaxValue));
        Tables = TableSet.FromFolder(options.ContentFolder, TableContext.Standalone(options.Clock, Dice));
        Features =
            [.. s_featureTypes.OrderBy(type => type.Name, StringComparer.Ordinal).Select(Create).OrderBy(feature => feature.Order)];
    }

    public ServerOptions Options { get; }

    public Crypto.Cipher Cipher { get; }

    public Dice Dice { get; }

    public TableSet Tables { get; }

    /// <summary>The CRC of the tables that this server reads and serves; a request must declare the same.</summary>
    public uint TableCrc => PatchFiles.TableCrc(Options.ContentFolder);

    /// <summary>Every feature of this assembly, in the order in which they hear of events.</summary>
    public IReadOnlyList<Feature> Features { get; }

    /// <summary>Where the server listens; known once it has started.</summary>
    public Uri Address { get; internal set; } = null!;

    /// <summary>The time on the game clock.</summary>
    public DateTime Now => GameClock.Now(Options.Clock);

    public T Feature<T>()
        where T : Feature => Features.OfType<T>().Single();

    /// <summary>An integer of the game configuration table.</summary>
    public int Config(string key, int defaultValue = 0) =>
        Tables.Get<DesignGameConfig>().GetData(key)?._value is { } text && !string.IsNullOrWhiteSpace(text)
            ? Util.ParseInt(text)
            : defaultValue;

    /// <summary>Reads a JSON file of the server's own content. A key that the record lacks is an error.</summary>
    public T Content<T>(string fileName)
    {
        string path = Path.Combine(Options.ContentFolder, "server", fileName);
        try
        {
            return JsonSerializer.Deserialize<T>(File.ReadAllBytes(path), s_contentFormat)
                ?? throw new JsonException("The file is empty.");
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{path}:{error.LineNumber + 1}: {error.Message}", error);
        }
    }

    public void Log(string line) => Options.Log?.Invoke(line);

    private Feature Create(Type type) =>
        (Feature)type.GetConstructors()[0].Invoke(System.Reflection.BindingFlags.DoNotWrapExceptions, null, [this], null);
}
