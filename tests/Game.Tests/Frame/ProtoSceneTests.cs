/*
 * Launches the game straight into the Proto scene and passes once an active BattleMonster appears
 * in the scene tree within 20 seconds; the nested Developer sets this up by overriding two Driver
 * hooks.
 */
namespace Tierwatch.Game.Tests;

/// <summary>The developer's battle, which needs neither a server nor a patch.</summary>
public sealed class ProtoSceneTests
{
    [Fact]
    public void The_test_scene_starts_a_battle_with_monsters_by_itself()
    {
        using var game = new Developer().Launch();

        game.WaitUntil(() => game.Host.Scenes.Current.FirstInTree<BattleMonster>(activeOnly: true) is not null, seconds: 20);
    }

    private sealed class Developer : Driver
    {
        protected override HostOptions Configure(HostOptions options)
        {
            // Built-in assets and bundles are both packed from plain folders on disk, so nothing
            // has to be downloaded.
            string content = ContentFolder.Find();
            return options with { BuiltIn = AssetPack.FromFolders($"{content}/builtin", $"{content}/bundles") };
        }

        protected override void Begin(Host host) =>
            GameApp.Start(host, new Uri("http://127.0.0.1:1/"), new string('k', 32), SceneName.Proto);
    }
}
