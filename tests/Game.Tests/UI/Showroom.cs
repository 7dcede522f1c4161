using System.Text;

namespace Tierwatch.Game.Tests;

/// <summary>An empty scene with all content and tables at hand, and no server: for screens that stand by themselves.</summary>
public sealed class Showroom : Driver
{
    private static readonly Lazy<AssetPack> s_everything = new(() =>
        AssetPack.FromFolders(Path.Combine(ContentFolder.Find(), "builtin"), Path.Combine(ContentFolder.Find(), "bundles")));

    public Node Root => Host.Scenes.Current["Root"];

    public static Showroom Open(SupportLanguage.Language language = SupportLanguage.Language.English) =>
        new Showroom().Speaking(language).Launch();

    /// <summary>Adds a template, given as the children of its root.</summary>
    public Node Add(string nodes) => Root.AddChild((Template)new AssetPack([Sample($"<Template>{nodes}</Template>")]).Load("Sample")!);

    /// <summary>Replaces the missions and the achievements by rows 1, 2 ..., which these texts describe.</summary>
    public Showroom WithGoals(params int[] texts)
    {
        var numbers = Enumerable.Range(1, texts.Length);
        var goals = numbers.Select(id => $"""<Row id="{id}" criteriaType="{id}" rewardItemType="1" />""");
        Fill<DesignCriteria>(numbers.Select(id => $"""<Row id="{id}" description="{texts[id - 1]}" />"""));
        Fill<DesignMissionList>(goals);
        Fill<DesignAchievement>(goals);
        return this;
    }

    protected override HostOptions Configure(HostOptions options) => options with { BuiltIn = s_everything.Value };

    protected override void Begin(Host host)
    {
        GameApp.Prepare(host);
        TitleScene.InitLanguageOption();
        TableManager.Instance.LoadCommonData();
        TableManager.Instance.LoadData();
        SoundManager.Instance.LoadSound();
        host.Scenes.Current.AddChild("UI Root").AddChild("Scene").Add<EmptyScene>();
    }

    private static AssetFile Sample(string xml) => new("Sample.xml", Encoding.UTF8.GetBytes(xml));

    private static void Fill<T>(IEnumerable<string> rows) where T : TableBase
    {
        var table = TableManager.Get<T>();
        table.LoadXml([Sample($"<Root>{string.Concat(rows)}</Root>")]);
        table.CalcData();
    }

    private sealed class EmptyScene : SceneBase;
}
