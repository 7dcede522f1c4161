using System.Text.Json;
using System.Text.Json.Serialization;

namespace Tierwatch.Game;

/// <summary>The server's summons: what pays for them, the heroes they give, rates that show exactly, chains and banners.</summary>
public sealed class SummonPoolsRule : ContentRule
{
    private const string Folder = "content/server/";

    private static readonly JsonSerializerOptions s_format = new(WireJson.Options)
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        Converters = { new JsonStringEnumConverter() },
    };

    private const string PoolsPath = Folder + SummonPool.FileName;

    /// <summary>The server's summons as it reads them; none when the file is missing or cannot be read.</summary>
    public static List<SummonPool> Read(CheckedContent content) => Read(content, out _) ?? [];

    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        if (Read(content, out var error) is not { } pools)
        {
            return [new Fault(new SourceLine(PoolsPath, (int)(error!.LineNumber ?? 0) + 1), error.Message)];
        }

        var banners = content.Files.Select(other => other.Path).Where(other => other.StartsWith(Folder + SummonPool.BannerFolder + "/", StringComparison.Ordinal))
            .Select(Path.GetFileName).ToHashSet();
        var text = content.Files.FirstOrDefault(file => file.Path == PoolsPath) is { } file ? System.Text.Encoding.UTF8.GetString(file.Bytes).Split('\n') : [];
        return SummonPool.Faults(pools, content.Tables, name => banners.Contains(name))
            .Select(fault => new Fault(new SourceLine(PoolsPath, LineOf(text, fault)), fault))
            .ToList();
    }

    private static List<SummonPool>? Read(CheckedContent content, out JsonException? error)
    {
        error = null;
        if (content.Files.FirstOrDefault(file => file.Path == PoolsPath) is not { } file)
        {
            return [];
        }

        try
        {
            return JsonSerializer.Deserialize<List<SummonPool>>(file.Bytes, s_format) ?? [];
        }
        catch (JsonException thrown)
        {
            error = thrown;
            return null;
        }
    }

    // A fault names its summon first; its line is the one that gives that id.
    private static int LineOf(string[] lines, string fault)
    {
        string id = fault.Split(' ', ':')[1];
        int index = Array.FindIndex(lines, line => line.Replace(" ", "").Contains($"\"id\":{id},", StringComparison.Ordinal));
        return index + 1 is > 0 and var line ? line : 1;
    }
}
