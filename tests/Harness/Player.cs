using System.Text.Json;
using morvane;
using Tierwatch.Server;

namespace Tierwatch.Harness;

/// <summary>
/// Somebody who plays the whole game against a real server of their own, which shares their clock.
/// <see cref="Journeys"/> has the ways through the start-up; <see cref="Steps"/> and <see cref="Looks"/> have the rest.
/// </summary>
public sealed class Player : Driver
{
    public const string CipherKey = "a-key-for-tests-of-32-characters";
    private const int GoldItem = 1;
    private const int GemItem = 12;

    private readonly List<Action<CommandContext>> _beforeServerStart = [];
    private LocalServer? _server;
    private Player? _neighbour;
    private Uri? _address;
    private bool _needsHistory;
    private bool _isDeveloper;
    private TimeSpan _deviceClockOff;
    private (int Width, int Height) _screen = (Screen.DesignWidth, Screen.DesignHeight);

    private Player()
    {
        Network = Wire;
        Wire.Identify = Identify;
    }

    /// <summary>The account's login id. That of a new player is made by the game, and known from its first login.</summary>
    public string LoginId =>
        IsRunning && Host.Settings.GetString("Option_LoginID") is { Length: > 0 } stored
            ? field = stored
            : field ?? "returning-player";

    /// <summary>What passes between game and server, unless <see cref="Driver.Network"/> has been replaced.</summary>
    public WatchedNetwork Wire { get; } = new();

    /// <summary>The content folder that the server serves from its next start on.</summary>
    public string Content { get; set; } = ContentFolder.Find();

    public LocalServer Server => _neighbour?.Server ?? _server ?? StartServer()._server!;

    /// <summary>The name of the current scene.</summary>
    public string Scene => Host.Scenes.Current.Name;

    protected internal override bool IsBusy =>
        base.IsBusy || SceneDirector.Instance.IsChangeScene() || (Scene == SceneName.Main && HasRequestsUnderWay);

    // A request that waits behind a message box will not end by itself. Progress waits a moment before it is sent.
    private static bool HasRequestsUnderWay =>
        (!WebConnector.IsQuiet || MissionProgressManager.IsRemainProgressQueue()) && Host.Current.Existing<MsgBox>()?.IsMsgBoxOpen() != true;

    private string ServerFolder => Data["server"];

    /// <summary>A device on which the game has never run. It is not launched yet.</summary>
    public static Player New() => new();

    /// <summary>Somebody who has been through patch, policy, intro and tutorial, and otherwise owns what a new account does.</summary>
    public static Player Returning(long? gold = null, long? gems = null)
    {
        var player = new Player { _needsHistory = true };
        player.Arrange(c =>
        {
            int[] marks = [(int)ClientSave.eType.Intro, (int)ClientSave.eType.Tutorial + (int)Tutorial.Type.First_Battle];
            foreach (int mark in marks)
            {
                c.Get<ClientSaves>().ByType[mark] = new ClientSave { _type = mark, _value = "1", _updateTime = c.Now };
            }
        });
        return player.Owning(GoldItem, gold).Owning(GemItem, gems);
    }

    /// <summary>A second device that has never run the game, playing against the same server on the same clock.</summary>
    public static Player Beside(Player other) => new() { Time = other.Time, _neighbour = other, _address = other.Server.Address };

    public Player OnScreen(int width, int height) => this.Then(() => _screen = (width, height));

    /// <summary>Runs game and server in developer mode, from their next start on.</summary>
    public Player AsDeveloper() => this.Then(() => _isDeveloper = true);

    /// <summary>Sets the device's clock that far from the server's, from the game's next start on.</summary>
    public Player WithClockOff(TimeSpan off) => this.Then(() => _deviceClockOff = off);

    /// <summary>Sets how many of an item or a currency the account has; null leaves it.</summary>
    public Player Owning(int itemId, long? count) => count is { } total ? Arrange(c => c.SetCount(itemId, total)) : this;

    /// <summary>Changes the account on the server. A running game learns of it as it would of any change there.</summary>
    public Player Arrange(Action<CommandContext> change)
    {
        if (_server is null)
        {
            _beforeServerStart.Add(change);
        }
        else
        {
            _server.Arrange(LoginId, change);
        }

        return this;
    }

    /// <summary>Reads the account on the server.</summary>
    public T OnServer<T>(Func<CommandContext, T> read) => Server.Inspect(LoginId, read);

    /// <summary>Sets maintenance, forced version and policy version as the server's keeper would.</summary>
    public Player Operate(Operations operations) => this.Then(() => operations.Save(ServerFolder));

    /// <summary>Moves the clock of game and server on, without any frames.</summary>
    public Player Skip(TimeSpan time) => this.Then(() => Time.Advance(time));

    public Player SkipDays(double days) => Skip(TimeSpan.FromDays(days));

    /// <summary>Starts the server, at its old address if it has run before. The first launch does so by itself.</summary>
    public Player StartServer()
    {
        _server = LocalServer.Start(new ServerOptions
        {
            DataFolder = ServerFolder,
            ContentFolder = Content,
            Key = CipherKey,
            Port = _address?.Port ?? 0,
            Clock = Time,
            Seed = Seed,
            Developer = _isDeveloper,
            Log = line => LogLines.Enqueue($"server: {line}"),
            Faulted = error => Report("The server failed", error),
        });
        _address = _server.Address;
        _beforeServerStart.ForEach(change => _server.Arrange(LoginId, change));
        _beforeServerStart.Clear();
        return this;
    }

    public Player StopServer()
    {
        _server?.Dispose();
        _server = null;
        return this;
    }

    public override void Dispose()
    {
        // The store lies in the data folder, and must be closed before that goes.
        try
        {
            this.Quit();
        }
        finally
        {
            StopServer();
            Wire.Dispose();
            base.Dispose();
        }
    }

    protected override HostOptions Configure(HostOptions options)
    {
        if (_address is null)
        {
            StartServer();
        }

        return options with
        {
            ScreenWidth = _screen.Width,
            ScreenHeight = _screen.Height,
            Developer = _isDeveloper,
            Time = _deviceClockOff == TimeSpan.Zero ? options.Time : new ShiftedClock(options.Time, _deviceClockOff),
        };
    }

    protected override void Begin(Host host)
    {
        if (_needsHistory)
        {
            LeaveTracesOfEarlierPlay(host);
        }

        GameApp.Start(host, _address!, CipherKey);
    }

    /// <summary>A request as the server tells it from others: its command's record and the request key, each by a short hash.</summary>
    private static string Identify(byte[] body)
    {
        try
        {
            var envelope = MessageHelper.GetMessage(body, new Crypto.Cipher(CipherKey)).data.Deserialize<Envelope>()!;
            return $"#{Short(envelope.InputParam)} key {(envelope.RequestKey is { } key ? Short(key) : "none")}";
        }
        catch (Exception error) when (error is InvalidDataException or JsonException)
        {
            return "#unreadable";
        }

        static string Short(string text) =>
            Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(text)))[..6];
    }

    private void LeaveTracesOfEarlierPlay(Host host)
    {
        _needsHistory = false;
        Option.SetOption(Option.OptionType.LoginID, LoginId);
        Option.SetOption(Option.OptionType.ServicesPolicy, "1");

        string folder = $"{_address}{PatchFiles.Folder}{PatchFiles.Platform}";
        Task.WaitAll(PatchFiles.Pack(Content).Bundles.Select(bundle => host.Bundles.Request(folder + bundle.Name, bundle.Hash).Task));
        Wire.Requests.Clear();
    }
}
