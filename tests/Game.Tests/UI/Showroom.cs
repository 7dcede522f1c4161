using System.Text;

namespace Tierwatch.Game.Tests;

/// <summary>An empty scene with all content and tables at hand, and no server: for screens that stand by themselves.</summary>
public sealed class Showroom : Driver
{
    private static readonly Lazy<AssetPack> s_everything = new(() =>
        AssetPack.FromFolders(Path.Combine(ContentFolder.Find(), "builtin"), Path.Combine(ContentFolder.Find(), "bundles")));

    public bool IsDeveloper { get; init; }

    public Node Root => Host.Scenes.Current["Root"];

    public static Showroom Open(SupportLanguage.Language language = SupportLanguage.Language.English) =>
        new Showroom().Speaking(language).Launch();

    /// <summary>Adds a template, given as the children of its root.</summary>
    public Node Add(string nodes)
    {
        var file = new AssetFile("Sample.xml", Encoding.UTF8.GetBytes($"<Template>{nodes}</Template>"));
        return Root.AddChild((Template)new AssetPack([file]).Load("Sample")!);
    }

    protected override HostOptions Configure(HostOptions options) => options with { BuiltIn = s_everything.Value, Developer = IsDeveloper };

    protected override void Begin(Host host)
    {
        GameApp.Prepare(host);
        TitleScene.InitLanguageOption();
        TableManager.Instance.LoadCommonData();
        TableManager.Instance.LoadData();
        SoundManager.Instance.LoadSound();
        host.Scenes.Current.AddChild("UI Root").AddChild("Scene").Add<EmptyScene>();
    }

    private sealed class EmptyScene : SceneBase;
}
