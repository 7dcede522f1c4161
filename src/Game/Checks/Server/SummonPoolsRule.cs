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

    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        string path = Folder + SummonPool.FileName;
        if (content.Files.FirstOrDefault(file => file.Path == path) is not { } file)
        {
            return [];
        }

        List<SummonPool> pools;
        try
        {
            pools = JsonSerializer.Deserialize<List<SummonPool>>(file.Bytes, s_format) ?? [];
        }
        catch (JsonException error)
        {
            return [new Fault(new SourceLine(path, (int)(error.LineNumber ?? 0) + 1), error.Message)];
        }

        var banners = content.Files.Select(other => other.Path).Where(other => other.StartsWith(Folder + SummonPool.BannerFolder + "/", StringComparison.Ordinal))
            .Select(Path.GetFileName).ToHashSet();
        var text = System.Text.Encoding.UTF8.GetString(file.Bytes).Split('\n');
        return SummonPool.Faults(pools, content.Tables, name => banners.Contains(name))
            .Select(fault => new Fault(new SourceLine(path, LineOf(text, fault)), fault))
            .ToList();
    }

    // A fault names its summon first; its line is the one that gives that id.
    private static int LineOf(string[] lines, string fault)
    {
        string id = fault.Split(' ', ':')[1];
        int index = Array.FindIndex(lines, line => line.Replace(" ", "").Contains($"\"id\":{id},", StringComparison.Ordinal));
        return index + 1 is > 0 and var line ? line : 1;
    }
}
