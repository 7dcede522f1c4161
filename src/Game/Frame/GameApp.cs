namespace Tierwatch.Game;

/// <summary>The game's one entry: makes a host run Tierwatch.</summary>
public static class GameApp
{
    /// <param name="host">A new host, whose built-in assets are the game's.</param>
    /// <param name="server">Where the relative addresses of the built-in configuration lie.</param>
    /// <param name="cipherKey">The key that the game shares with that server.</param>
    /// <param name="firstScene">The test scene needs all content to be built in.</param>
    public static void Start(Host host, Uri server, string cipherKey, string firstScene = SceneName.Title)
    {
        Prepare(host);
        Crypto.AES.Current = new(cipherKey);
        ConfigLoader.Instance.Server = server;
        host.Scenes.LoadNow(firstScene);
    }

    /// <summary>Teaches a host the game's components and resource lookup, without loading a scene.</summary>
    public static void Prepare(Host host)
    {
        host.MakeCurrent();
        host.Assets.Components.Add(typeof(GameApp).Assembly);
        host.Assets.Components.Alias("say", $"{nameof(LanguageApply)}.{nameof(LanguageApply.Name)}");
        host.Assets.Components.Alias("sayCommon", $"{nameof(LanguageApply)}.{nameof(LanguageApply.CommonName)}");
        host.Assets.Resolver = ResManager.Get;
        host.Assets.Fit = ResManager.Fit;
    }
}
