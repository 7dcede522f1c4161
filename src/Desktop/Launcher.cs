/*
 * Builds the running game from its parts, or runs the server on its own. Play opens the window,
 * locks the data folder, loads the key, starts a local server if no address was given, and only
 * then makes the host, the sound and the game. The using declarations undo this in reverse order,
 * so the sound stops before the host whose mixer it reads, and the server outlives the host. The
 * frame loop holds Play until the game quits or the stop signal comes.
 */
using System.Security.Cryptography;
using Tierwatch.Game;
using Tierwatch.Server;

namespace Tierwatch.Desktop;

/// <summary>Puts the game, its window and the local server together.</summary>
internal sealed class Launcher(string dataFolder, bool developer)
{
    public const ushort UsualPort = 11000;

    private readonly string _content = ContentFolder.Find();

    /// <summary>Runs the game until it is closed.</summary>
    /// <param name="server">Null starts the local server beside the game.</param>
    public void Play(Uri? server, (int Width, int Height) size, bool testScene)
    {
        using var stop = new StopSignal();
        using var window = new GameWindow(size.Width, size.Height);
        // Taken before the key is loaded and the server started, since both work within this
        // folder.
        using var folderLock = new DataFolderLock(dataFolder);
        string key = CipherKey.Load(dataFolder);
        using var localServer = server == null ? StartServerOnAnyPort(key) : null;

        string[] builtIn = testScene ? ["builtin", "bundles"] : ["builtin"];
        using var host = new Host(new HostOptions
        {
            DataFolder = dataFolder,
            Time = TimeProvider.System,
            Seed = RandomNumberGenerator.GetInt32(int.MaxValue),
            BuiltIn = AssetPack.FromFolders([.. builtIn.Select(folder => Path.Combine(_content, folder))]),
            Device = new DesktopDevice(window),
            ScreenWidth = size.Width,
            ScreenHeight = size.Height,
            Developer = developer,
            Log = Console.WriteLine,
        });
        if (host.Settings.SetAsidePath is { } damaged)
        {
            Console.Error.WriteLine($"The settings file was damaged, and has been set aside as {damaged}.");
        }

        using var sound = new SoundOutput(host.Audio);
        // The same key goes to the local server and to the game. With no address given,
        // localServer has been started, so it is not null here.
        GameApp.Start(host, server ?? localServer!.Address, key, testScene ? SceneName.Proto : SceneName.Title);
        // The window appears only once the game has started. If the asset is not an Art, the cast
        // gives null and the window keeps its default icon.
        window.Show(host.Assets.BuiltIn.Load("Common/AppIcon") as Art);
        FrameLoop.Run(window, host, stop.Token);
    }

    /// <summary>Runs the server alone until the process is told to stop.</summary>
    public void Serve(int port)
    {
        using var stop = new StopSignal();
        using var server = StartServer(CipherKey.Load(dataFolder), port);
        Console.WriteLine($"Serving at {server.Address}");
        // Blocks this thread while the server works; once the signal comes, the server is disposed
        // of and then the signal.
        stop.Token.WaitHandle.WaitOne();
    }

    private LocalServer StartServerOnAnyPort(string key)
    {
        try
        {
            return StartServer(key, UsualPort);
        }
        catch (IOException)
        {
            return StartServer(key, port: 0);
        }
    }

    private LocalServer StartServer(string key, int port) => LocalServer.Start(new ServerOptions
    {
        DataFolder = Path.Combine(dataFolder, "server"),
        ContentFolder = _content,
        Key = key,
        Port = port,
        Developer = developer,
        Log = line => Console.Error.WriteLine($"Server: {line}"),
    });
}
