/*
 * Checks how configuration values, bundles, built-in assets and downloaded images are looked up,
 * and what a lookup gives when something is missing. Apart from the AssetKey theory, the tests
 * start a Driver, Player or BareHost first and then call the game's static classes and singletons
 * directly. Pass and WaitUntil move that game forward, so that callbacks and timers come due. The
 * image tests share Banner and Show: Wire decides what the address answers, and Show returns the
 * picture that ends up in a fresh view.
 */
using System.Xml;

namespace Tierwatch.Game.Tests;

/// <summary>Configuration values, the resource lookup and downloaded images.</summary>
public sealed class ResourceTests
{
    private const string Banner = "http://127.0.0.1:1/banner.png";

    [Fact]
    public void Partial_connect_values_win_and_the_first_crc_of_a_bundle_stays()
    {
        using var game = new Driver().Launch();

        Config.InitConnectConfig("<Root><A Name='HTTPS' Value='0' /><B Name='PING_PORT' Value='80' /></Root>");
        // The partial file overwrites only the names it holds: HTTPS goes from 0 to 1, PING_PORT
        // keeps 80, and PING_IP, which neither file has, reads as an empty string.
        Config.InitParticialConnectConfig("<Root><A Name='HTTPS' Value='1' /></Root>");
        // The second ui entry is ignored, so 5 stays, and the platform 2 entry is left out, so x
        // reads 0. The lookup treats "ui.zip" and "ui" as the same bundle.
        Config.InitAssetCRCConfig(
            "<Root><A platform='1' Key='ui' Value='5' /><A platform='1' Key='ui' Value='6' /><A platform='2' Key='x' Value='7' /></Root>");
        PatchManager.Instance.SetCRC(Config._dicAssetCRCConfig);

        Assert.Equal(["1", "80", ""], new[] { "HTTPS", "PING_PORT", "PING_IP" }.Select(Config.GetConnectConfig));
        Assert.Equal([5u, 5u, 0u], new[] { "ui", "ui.zip", "x" }.Select(PatchManager.Instance.GetAssetBundleCRC));
        // A comment node under the root is rejected like malformed XML, while a repeated name
        // fails as a duplicate key.
        Assert.Throws<XmlException>(() => Config.InitConnectConfig("<Root><!-- note --></Root>"));
        Assert.Throws<ArgumentException>(() => Config.InitConnectConfig("<Root><A Name='X' /><A Name='X' /></Root>"));
    }

    /// <summary>
    /// The key stands for folder and name joined together: "Atl" + "as/Item" equals "Atlas/It" +
    /// "em". The unequal pairs differ in length, in the last letter alone and in case alone, so a
    /// comparison that stops early or ignores case fails here.
    /// </summary>
    [Theory]
    [InlineData("Atlas/", "Item", "", "Atlas/Item", true)]
    [InlineData("Atl", "as/Item", "Atlas/It", "em", true)]
    [InlineData("", "", "", "", true)]
    [InlineData("Atlas/", "Item", "Atlas/", "Items", false)]
    [InlineData("Atlas/", "Item", "Atlas", "/Iten", false)]
    [InlineData("Atlas/", "Item", "atlas/", "Item", false)]
    public void An_asset_is_cached_under_its_whole_path_however_it_is_cut(string folder, string name, string otherFolder, string otherName, bool same)
    {
        var (key, other) = (new AssetKey(folder, name), new AssetKey(otherFolder, otherName));
        Assert.Equal(same, AssetKey.Comparer.Equals(key, other));
        // Equal keys must share a hash or a cache would miss them. Requiring different hashes for
        // the unequal pairs is stricter than the equality contract and guards against a hash that
        // skips part of the path.
        Assert.Equal(same, AssetKey.Comparer.GetHashCode(key) == AssetKey.Comparer.GetHashCode(other));
    }

    [Fact]
    public void A_picked_entry_without_the_file_gives_way_to_the_builds_own()
    {
        // The QA entry has no ConnectConfigURL, so a request for the Connect file cannot be served
        // from the picked entry. The loader then clears the stored choice and takes the address
        // from the LIVE entry.
        const string List = """
            <Root>
              <Config ConfigName="KOREA_AOS_LIVE" ConfigURL="live/Environment.xml" ConnectConfigURL="live/Connect.xml" />
              <Config ConfigName="KOREA_AOS_QA" ConfigURL="qa/Environment.xml" />
            </Root>
            """;
        using var game = new BareHost(builtIn: new([new("Config.xml", System.Text.Encoding.UTF8.GetBytes(List))]), developer: true);
        Option.SetOption(Option.OptionType.SelectedConfig, "KOREA_AOS_QA");
        var outcomes = new List<bool>();

        ConfigLoader.Instance.GetDownLoadConfig(ConfigLoader.eType.Connect, (isResult, _) => outcomes.Add(isResult));

        // The callback has not run yet at this point: the download has only been started.
        Assert.Empty(outcomes);
        Assert.Equal("", Option.GetOption(Option.OptionType.SelectedConfig, ""));
        Assert.Contains("Start Download connectConfig - http://127.0.0.1:11000/live/Connect.xml", game.Log);
    }

    [Fact]
    public void The_end_of_a_configuration_download_is_logged_with_logging_switched_off()
    {
        using var game = new Driver().Launch();
        // Switched off only after the launch, so the End line found below must have been written
        // in spite of the setting.
        Log.LogEnable(false);
        var outcomes = new List<bool>();

        ConfigLoader.Instance.GetDownLoadParticialConnectConfig((isResult, _) => outcomes.Add(isResult));
        game.WaitUntil(() => outcomes.Count > 0);

        Assert.Contains("End() ParticialConnect : True", game.LogLines);
        Assert.DoesNotContain(game.LogLines, line => line.StartsWith("WebException", StringComparison.Ordinal));
    }

    [Fact]
    public void A_preload_names_each_bundle_that_failed_in_order_and_calls_back_once()
    {
        using var game = new Driver().Launch();
        var container = DataContainer.Instance;
        container.InitAssetBundleURL("http://127.0.0.1:1/", "patch/", "manifest", false);
        container.AddAssetBundleData("ui.zip", default, 0);
        container.AddAssetBundleData("font.zip", default, 0);
        var calls = 0;

        container.PreLoadAssetBundleStart(() => calls++);
        // The extra half second gives a second callback time to show up, which the count of one
        // would then reveal.
        game.WaitUntil(() => calls > 0).Pass(0.5f);

        Assert.Equal(1, calls);
        Assert.Equal(["ui.zip", "font.zip"], DataContainer._failedLoadAssetBundleList);
        Assert.Null(container.GetAssetBundle("ui.zip"));
    }

    /// <summary>
    /// The outline lives on the shared copy, so the plain getter resets it from 4 to 0. The figure
    /// took its own outline when Data was assigned and keeps 4. ResManager.Get returns a different
    /// object, so the outline calls leave that one alone. A missing asset and one of another type
    /// both give null.
    /// </summary>
    [Fact]
    public void Both_skeleton_getters_share_one_copy_whose_outline_the_latest_call_sets()
    {
        using var game = Player.Returning().AtLobby();
        var outlined = ResManager.GetSkeletonDataAssetOutLine("Spine/Monster/", "tomb_SkeletonData", 4);
        var figure = game.Host.Scenes.Current.AddChild("Tomb").Add<Figure>();
        figure.Data = outlined;

        var plain = ResManager.GetSkeletonDataAsset("Spine/Monster/", "tomb_SkeletonData");

        Assert.Same(outlined, plain);
        Assert.IsType<SkeletonData>(ResManager.Get("Spine/Monster/", "tomb_SkeletonData"));
        Assert.NotSame(ResManager.Get("Spine/Monster/", "tomb_SkeletonData"), plain);
        Assert.Equal((0f, 4f), (plain!.Outline, figure.Outline));
        Assert.Null(ResManager.GetSkeletonDataAssetOutLine("Spine/Monster/", "Missing", 4));
        Assert.Null(ResManager.GetSkeletonDataAsset("Font/", "Global_Dynamic"));
    }

    [Theory]
    [InlineData(512, 5f)]
    [InlineData(4096, 0f)]
    public void Only_a_device_short_of_memory_unloads_and_each_request_waits_five_seconds_again(int megabytes, float due)
    {
        using var game = new Driver();
        // The memory size is set before Launch, so that the game starts up on the small or large
        // device.
        game.Device.MemoryMegabytes = megabytes;
        game.Launch();
        var manager = ResManager.Instance;

        ResManager.UnloadUnusedAssets();
        game.Pass(2);
        // With 512 MB the second request, two seconds after the first, sets the wait back to 5
        // instead of leaving 3. After 4.8 seconds 0.2 is left, and 0.4 more ends it at exactly 0.
        // With 4096 MB the wait stays 0 throughout.
        ResManager.UnloadUnusedAssets();
        Assert.Equal(due, manager._unloadUnusedAssetsTime);

        game.Pass(4.8f);
        Assert.Equal(due > 0, manager._unloadUnusedAssetsTime > 0);
        game.Pass(0.4f);
        Assert.Equal((0f, false), (manager._unloadUnusedAssetsTime, manager._isUnloadUnusedAssets));

        ResManager.UnloadUnusedAssets();
        ResManager.CancelUnloadUnusedAssets();
        Assert.Equal(0, manager._unloadUnusedAssetsTime);
    }

    [Fact]
    public void A_bundle_wins_over_the_built_in_assets_and_finds_by_name_alone()
    {
        using var game = new Driver().Launch();
        var bundle = new AssetPack([new("Deep/Global_Dynamic.txt", "patched"u8.ToArray())]);
        Assert.NotNull(ResManager.GetUIFont());
        Assert.Null(ResManager.Get("Font/", "Missing"));

        // Adding the bundle does not disturb a font already in use. Only after ClearData is it
        // looked up again, and then the bundle's text file wins by its name, although it lies
        // under Deep/, and is no font, hence null. The folder still matters: "Font" without its
        // slash finds nothing.
        DataContainer.Instance.AddAssetBundleLocal("font.zip", bundle);
        Assert.NotNull(ResManager.GetUIFont());

        DataContainer.Instance.ClearData();
        Assert.Null(ResManager.GetUIFont());
        Assert.Equal("patched", ResManager.GetText("Font/", "Global_Dynamic"));
        Assert.Null(ResManager.Get("Font", "Global_Dynamic"));
        Assert.IsType<FontFace>(ResManager.Get("Font/", "Japan_Dynamic"));
    }

    [Fact]
    public void An_image_is_downloaded_once_and_again_when_its_device_copy_has_expired()
    {
        using var game = Player.Returning().AtLobby();
        game.Wire.Serve("/banner.png", [.. "<svg xmlns='http://www.w3.org/2000/svg' width='40' height='20'><circle r='9'/></svg>"u8]);

        // The first Show downloads, and the restarted game reads the device copy, so the count
        // stays 1. Seven days later that copy no longer counts and a second request goes out.
        Assert.Equal(new Vector2(40, 20), Show(game).Size);
        Assert.Equal(new Vector2(40, 20), Show(game.Restart()).Size);
        Assert.Equal(1, game.Wire.Count("/banner.png"));

        Show(game.Quit().SkipDays(7).AtLobby());
        Assert.Equal(2, game.Wire.Count("/banner.png"));
    }

    [Fact]
    public void A_failed_download_shows_the_default_image_and_leaves_no_device_copy()
    {
        using var game = Player.Returning().AtLobby();
        game.Wire.Fail("/banner.png");

        Assert.Equal("default_friend", Show(game).Name);
        // Asks again with saving switched on, so the missing file shows that a failed download is
        // not stored, rather than that storing was never requested.
        DownLoadTexture.Instance.Add(Banner, game.Find<TextureView>("Downloaded"), fileSave: true);

        Assert.False(DownLoadTexture.Instance.GetFullFileUrl(game.Pass(1).Data.Path, Banner, out _));
    }

    /// <summary>
    /// The file name is the hash of the whole address, so path parts such as "../" never reach the
    /// disk. A query or a trailing newline after the extension drops it, leaving the bare hash.
    /// </summary>
    [Fact]
    public void Only_a_plain_extension_of_an_address_enters_the_file_name()
    {
        using var game = Player.New().Launch();
        (string Url, string Extension)[] cases =
            [("http://a.b/c.jpg", ".jpg"), ("http://a.b/../../x", ""), ("http://a.b/c.png?size=2", ""), ("http://a.b/c.png\n", "")];

        foreach (var (url, extension) in cases)
        {
            DownLoadTexture.Instance.GetFullFileUrl("root", url, out var path);
            Assert.Equal(Path.Combine("root", "downloadTexture", Util.sha256_hash(url) + extension), path);
        }
    }

    /// <summary>
    /// Waits for whatever texture the view gets first, so a failed download returns the default
    /// image here instead of timing out.
    /// </summary>
    private static Art Show(Player game)
    {
        var view = game.Host.Scenes.Current.AddChild("Downloaded").Add<TextureView>();
        DownLoadTexture.Instance.Show(Banner, view);
        game.WaitUntil(() => view.Texture is not null);
        return view.Texture!;
    }
}
