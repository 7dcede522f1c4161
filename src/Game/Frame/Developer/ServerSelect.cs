using System.Globalization;

namespace Tierwatch.Game;

/// <summary>
/// The developer's server picker on the login screen: it lists the entries of the built-in configuration list and,
/// on a change, runs the start-up road again with the chosen one.
/// </summary>
public sealed class ServerSelect : Component
{
    private static readonly string[] s_skipped = ["ios", "onestore", "japan", "global", "live"];

    public readonly Dictionary<string, string> _dicConfig = [];
    public readonly List<string> _comboList = [];

    /// <summary>An entry of a store, a region or the live stage is not the developer's to pick.</summary>
    public static bool IsListed(string configName) =>
        configName != "" && !s_skipped.Any(word => configName.ToLowerInvariant().Contains(word, StringComparison.Ordinal));

    private static string Stored => Option.GetOption(Option.OptionType.SelectedConfig, "");

    protected override void OnWake() => Node.Active = Host.IsDeveloper;

    public void init()
    {
        if (!Node.ActiveInTree)
        {
            return;
        }

        _dicConfig.Clear();
        _comboList.Clear();
        var version = morvane.System.version;
        foreach (var entry in ConfigLoader.Entries())
        {
            string name = entry.Attribute("ConfigName")?.Value ?? "";
            if (!IsListed(name))
            {
                continue;
            }

            string pattern = entry.Attribute("ConfigURL")?.Value ?? "";
            _comboList.Add(name);
            _dicConfig[name] = string.Format(
                CultureInfo.InvariantCulture, pattern, version.CLIENT_MAJOR_VERSION, version.CLIENT_MIDDLE_VERSION, version.CLIENT_MINOR_VERSION);
        }

        string choice = Stored;
        if (!_dicConfig.ContainsKey(choice))
        {
            choice = _comboList.FirstOrDefault() ?? ConfigLoader.GetConfigString();
            Option.SetOption(Option.OptionType.SelectedConfig, choice);
        }

        Node.Need<Label>("URL/Background/Label").Text = _dicConfig.GetValueOrDefault(choice, choice);

        // With nothing to choose from, the picker only shows what the build plays.
        var combo = Node.GetOrAdd<SimpleComboBox>();
        combo._prefabObj = Node["DropDown"];
        combo.InitComboBox(_comboList, Select, Math.Max(0, _comboList.IndexOf(choice)));
    }

    public void Select(int select)
    {
        if (_comboList.ElementAtOrDefault(select) is not { } name || name == Stored)
        {
            return;
        }

        Option.SetOption(Option.OptionType.SelectedConfig, name);
        SceneDirector.ChangeScene(SceneName.Title, SceneDirector.LoadingType.FadeEffect);
    }
}
