using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>Every game configuration key that the code reads has its row: a missing one reads as empty or 0, and a popup that needs it fails.</summary>
public sealed partial class ConfigKeysRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        var config = content.Tables.Find<DesignGameConfig>();
        if (config == null)
        {
            yield break;
        }

        foreach (var file in content.Files.Where(file => file.Extension == ".cs" && !file.Path.Contains("/Checks/", StringComparison.Ordinal)))
        {
            foreach (var (index, line) in file.Text.Split('\n').Index().Where(line => !line.Item.TrimStart().StartsWith("//")))
            {
                var keys = ReadKey().Matches(line).Concat(file.Path.EndsWith($"/{nameof(DesignGameConfig)}.cs", StringComparison.Ordinal)
                    ? NamedKey().Matches(line) : Enumerable.Empty<Match>());
                foreach (var key in keys.Select(match => match.Groups["key"].Value).Distinct())
                {
                    if (!config._dicData.ContainsKey(key))
                    {
                        yield return new(new(file.Path, index + 1), $"the code reads the game configuration key \"{key}\", which no row of GameConfig gives");
                    }
                }
            }
        }
    }

    /// <summary>The readers of the table (GameConfig, GetGameConfigInt ...), and a reader handed on as a delegate.</summary>
    [GeneratedRegex(@"\b(?:\w*GameConfig\w*|ConfiguredIds|config)\(""(?<key>\w+)""")]
    private static partial Regex ReadKey();

    /// <summary>The keys that the table itself names and reads as it loads.</summary>
    [GeneratedRegex(@"const string \w+Key = ""(?<key>\w+)"";")]
    private static partial Regex NamedKey();
}
