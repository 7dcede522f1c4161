/*
 * Scans the C# source line by line with regular expressions and reports string literals that name
 * content the packs do not hold. Check first gathers every known asset, node and animation name,
 * then tests three kinds of literal on each line: a folder with a name, a name recognised by its
 * form or by the call it is in, and an animation being played. The patterns hand over their finds
 * through named groups, so the group names must match those that the methods read.
 */
using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>The assets, images and animations that the code names in so many letters exist.</summary>
public sealed partial class CodeLiteralsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        var assets = content.Packs.SelectMany(pack => pack.Files).Select(file => file.Name).ToHashSet();
        // A node that a kit's piece names stands in every template that uses the piece.
        var nodes = content.Assets<Template>().Select(found => found.File).Concat(content.Assets<Kit>().Select(found => found.File))
            .SelectMany(file => Names(NameAttribute(), file.Text)).ToHashSet();
        var animations = content.Assets<SkeletonData>().SelectMany(found => found.Asset.Animations).ToHashSet();

        foreach (var file in content.Files.Where(file => file.Extension == ".cs"))
        {
            // Collected per file, so a folder constant declared in another file is not resolved
            // here.
            var folders = FolderConstant().Matches(file.Text)
                .ToLookup(match => match.Groups["name"].Value, match => match.Groups["folder"].Value);
            // Numbering comes before the filter, so skipped comment lines still count and index +
            // 1 stays the real line.
            foreach (var (index, line) in file.Text.Split('\n').Index().Where(line => !line.Item.TrimStart().StartsWith("//")))
            {
                // A name given with its folder is looked up there, which also finds an atlas.
                var located = Located(line, folders).Select(found => found.Name).ToHashSet();
                IEnumerable<string> missing =
                [
                    .. MissingPaths(content, line, folders),
                    .. Names(AssetName(), line).Where(name => !assets.Contains(name) && !nodes.Contains(name) && !located.Contains(name)),

                    // Which figure or player a call reaches is not known here, so any that has the name will do.
                    .. Names(PlayedName(), line)
                        .Where(name => !animations.Contains(name) && !assets.Contains(name) && !nodes.Contains(name)),
                ];
                // The same name twice on a line, or once with its folder and once bare, gives one
                // fault; paths come first, so the fuller text wins.
                foreach (string name in missing.DistinctBy(Path.GetFileName))
                {
                    yield return new(new(file.Path, index + 1), $"there is no \"{name}\"");
                }
            }
        }
    }

    private static IEnumerable<string> MissingPaths(CheckedContent content, string line, ILookup<string, string> folders) =>
        from found in Located(line, folders)
        where content.Find(found.Folder, found.Name) == null
        select found.Folder + found.Name;

    /// <summary>
    /// The constant branch matches any call such as Foo(bar, "baz"); when bar is no folder constant
    /// of the file, the lookup gives null and the match is dropped.
    /// </summary>
    private static IEnumerable<(string Folder, string Name)> Located(string line, ILookup<string, string> folders) =>
        from match in FolderAndName().Matches(line)
        let folder = match.Groups["folder"].Success
            ? match.Groups["folder"].Value
            : folders[match.Groups["constant"].Value].FirstOrDefault()
        where folder != null
        select (folder, match.Groups["name"].Value);

    private static IEnumerable<string> Names(Regex pattern, string text) =>
        pattern.Matches(text).Select(match => match.Groups["name"].Value);

    [GeneratedRegex(@"const string (?<name>\w+) = ""(?<folder>[A-Z][\w/]*/)""")]
    private static partial Regex FolderConstant();

    [GeneratedRegex(@"\((""(?<folder>[A-Z][\w/]*/)""|(?<constant>\w+)), ""(?<name>\w+)""[,)]")]
    private static partial Regex FolderAndName();

    /// <summary>
    /// A prefixed name may not end in an underscore, so "SE_Hit" is checked while "SE_", a stem to
    /// be completed at run time, is not.
    /// </summary>
    [GeneratedRegex(@"""(?<name>(Prefab|SE|Ani)_\w*[^\W_]|\w+_SkeletonData)""|(\.Image = |\.PlaySE\()""(?<name>\w+)""[;)]")]
    private static partial Regex AssetName();

    [GeneratedRegex(@"\.Play\(""(?<name>\w+)""[,)]")]
    private static partial Regex PlayedName();

    [GeneratedRegex(@"\bname=""(?<name>\w+)""")]
    private static partial Regex NameAttribute();
}
