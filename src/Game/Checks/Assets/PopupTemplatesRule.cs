using System.Text.RegularExpressions;

namespace Tierwatch.Game;

/// <summary>Every popup class has its template: without one the popup cannot open.</summary>
public sealed partial class PopupTemplatesRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content)
    {
        var popups = typeof(PopupBase).Assembly.GetTypes()
            .Where(type => type.IsSubclassOf(typeof(PopupBase)) && !type.IsAbstract)
            .ToDictionary(type => type.Name);
        foreach (var file in content.Files.Where(file => file.Extension == ".cs"))
        {
            foreach (var (index, line) in file.Text.Split('\n').Index())
            {
                foreach (var name in Declared().Matches(line).Select(match => match.Groups["name"].Value))
                {
                    // A guide names its own template in its row, so it opens without one of its class's name.
                    if (popups.TryGetValue(name, out var type) && type != typeof(PopupGuide) && !Opens(content, type))
                    {
                        yield return new(new(file.Path, index + 1), $"{name} has no template Prefab_Popup_{PopupManager.GetPopupName(type)}");
                    }
                }
            }
        }
    }

    private static bool Opens(CheckedContent content, Type popup) =>
        PopupManager.TemplateFolders.Any(folder => content.Find(folder, $"Prefab_Popup_{PopupManager.GetPopupName(popup)}") is Template);

    [GeneratedRegex(@"\bclass (?<name>Popup\w+)\b")]
    private static partial Regex Declared();
}
