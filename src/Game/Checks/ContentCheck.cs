namespace Tierwatch.Game;

/// <summary>Reads all content and names the mistakes that the game would pass over in silence.</summary>
public static class ContentCheck
{
    /// <summary>Checks a content folder and the game's source beside it, prints the result and answers an exit code.</summary>
    public static int Run(string contentRoot, TextWriter output)
    {
        var faults = FindFaults(contentRoot);
        faults.ForEach(output.WriteLine);
        output.WriteLine(faults.Count switch
        {
            0 => "The content is sound.",
            1 => "1 fault.",
            var count => $"{count} faults.",
        });
        return faults.Count == 0 ? 0 : 1;
    }

    public static List<Fault> FindFaults(string contentRoot)
    {
        var code = ReadAll(Path.Combine(contentRoot, "..", CheckedContent.CodeFolder), CheckedContent.CodeFolder, "*.cs");
        return FindFaults(ReadAll(contentRoot, "content/", "*").Concat(code));
    }

    /// <param name="files">Content and code, with paths as in the repository.</param>
    public static List<Fault> FindFaults(IEnumerable<AssetFile> files)
    {
        using var content = new CheckedContent(files);
        var rules = typeof(ContentRule).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(ContentRule)) && !type.IsAbstract)
            .Select(type => (ContentRule)Activator.CreateInstance(type)!);
        return
        [
            .. content.LoadFaults.Concat(rules.SelectMany(rule => rule.Check(content))).Distinct()
                .OrderBy(fault => fault.Place.File, StringComparer.Ordinal).ThenBy(fault => fault.Place.Line),
        ];
    }

    private static IEnumerable<AssetFile> ReadAll(string folder, string prefix, string pattern) =>
        from path in Directory.Exists(folder) ? Directory.EnumerateFiles(folder, pattern, SearchOption.AllDirectories) : []
        let relative = Path.GetRelativePath(folder, path).Replace('\\', '/')
        where relative.Split('/')[0] is not ("obj" or "bin")
        select new AssetFile(prefix + relative, File.ReadAllBytes(path));
}
