using System.Xml.Linq;

namespace Tierwatch.Game;

/// <summary>The settings of the build, a built-in resource: the services' keys and the developer's hosts.</summary>
public static class BuildSettings
{
    private static readonly HostLocal<Dictionary<string, string>> s_values = new(Read);

    /// <summary>The value of a setting, "" when the build has none.</summary>
    public static string Get(string name) => s_values.Value.GetValueOrDefault(name, "");

    private static Dictionary<string, string> Read()
    {
        var values = new Dictionary<string, string>();
        if (ResManager.GetText("", "BuildSettings") is not { } text)
        {
            return values;
        }

        foreach (var setting in XDocument.Parse(text).Root?.Elements("Setting") ?? [])
        {
            values.TryAdd((string?)setting.Attribute("Name") ?? "", (string?)setting.Attribute("Value") ?? "");
        }

        return values;
    }
}
