using System.Diagnostics;

namespace Tierwatch.Bench;

/// <summary>
/// How fast the game draws and updates, measured against the yardstick scene in the same window and run, and how much
/// it allocates and keeps.
/// </summary>
internal static class FrameFigures
{
    private const int Frames = 600;

    /// <summary>The frames of one timed batch of the update figure, and how many batches are timed.</summary>
    private const int ScalingBatchFrames = 200;
    private const int ScalingBatches = 15;
    private const int Crowd = 100;
    private const int BigCrowd = 1000;
    private const int Rounds = 50;
    private const int EarlyRounds = 5;

    /// <summary>A second, more than any popup's opening clip.</summary>
    private const int PopupFrames = 60;
    private static readonly int[] s_pets = [2001, 2002, 2006];
    private static readonly int[] s_towers = [3003, 3004, 3001];
    private static readonly int[] s_monsters = [101, 102, 104];

    /// <summary>What the lobby opens, each a popup of its own, and the taps that lead to its button.</summary>
    private static readonly string[] s_popupButtons =
    [
        "Play/Left/Events", "Play/Left/Summon", "Play/Left/Pass", "Play/Left/SpecialEvents", "Play/Right/Heroes", "Play/Right/Bag",
        "Play/Right/Upgrades", "Play/HighScore/Reward", "Buttons/Mail", "Buttons/Menu Sheet/Achievment", "Ranking/RankGroupName/Info",
    ];

    public static void Run()
    {
        var launches = Repeated(Launch.Measure);
        using var window = new Window();
        var rounds = Repeated(() => Round(window));
        Program.Report("yardstick_frame_ms", rounds.Select(round => round.Yardstick));
        Program.Report("lobby_frame_ratio", rounds.Select(round => round.Lobby));
        Program.Report("list_frame_ratio", rounds.Select(round => round.List));
        Program.Report("popup_open_ratio", rounds.Select(round => round.Popup));
        Program.Report("battle_frame_ratio", rounds.Select(round => round.Battle));
        Program.Report("battle_p99_ratio", rounds.Select(round => round.BattleP99));
        Program.Report("update_scaling", Repeated(() => Between(UpdateScaling())));
        Program.Report("battle_bytes_per_frame", rounds.Select(round => round.BytesPerFrame));
        Program.Report("memory_growth_ratio", MemoryGrowth(window));
        Program.Report("peak_rss_mb", PeakOfOneGame());
        Program.Report("launch_to_login_s", launches);
    }

    /// <summary>
    /// How many times each figure is taken: it is printed as the median of its rounds, with their range, so that a
    /// reader can tell a change from the machine's noise.
    /// </summary>
    private const int FigureRounds = 3;

    private static List<T> Repeated<T>(Func<T> figure) => [.. Enumerable.Range(0, FigureRounds).Select(_ => figure())];

    /// <summary>
    /// One round of the frame figures, each scene against the yardstick drawn just before it in the same window: on a
    /// shared machine the yardstick alone moves by half within a minute, which a ratio over one taken a minute earlier
    /// would show as a change of the game.
    /// </summary>
    private static FrameRound Round(Window window)
    {
        var yardsticks = new List<double>();
        double Against(Func<double> scene)
        {
            yardsticks.Add(Yardstick(window));
            return scene() / yardsticks[^1];
        }

        double lobby = Against(() => Between(Lobby(window)));
        double list = Against(() => Between(List(window)));
        double popup = Against(() => Between(PopupOpen(window)));
        Sample? battle = null;
        double bytes = 0;
        double battleRatio = Against(() =>
        {
            (battle, bytes) = Between(Battle(window));
            return battle.Median;
        });
        double p99 = battle!.Percentile(99) / yardsticks[^1];
        return new FrameRound(yardsticks.Order().ElementAt(yardsticks.Count / 2), lobby, list, popup, battleRatio, p99, bytes);
    }

    /// <summary>A round's figures: the middle one of its yardsticks, and each scene over its own.</summary>
    private sealed record FrameRound(double Yardstick, double Lobby, double List, double Popup, double Battle, double BattleP99, double BytesPerFrame);

    public const string PeakCommand = "peak";
    public const string ScalingCommand = "scaling";

    /// <summary>
    /// The update figure alone. A first round, not counted, stands for the battles that the whole bench plays before it,
    /// so that the code is as warm as it is there.
    /// </summary>
    public static void RunScaling()
    {
        Between(UpdateScaling());
        Program.Report("update_scaling", Repeated(() => Between(UpdateScaling())));
    }

    /// <summary>Only the launch figure.</summary>
    public static void RunLaunch() => Program.Report("launch_to_login_s", Repeated(Launch.Measure));

    public const string BattleCommand = "battle";

    /// <summary>Only the battle's frame figures, each round over the yardstick drawn just before it.</summary>
    public static void RunBattle()
    {
        using var window = new Window();
        var rounds = Repeated(() =>
        {
            double yardstick = Yardstick(window);
            var (battle, _) = Between(Battle(window));
            return (Yardstick: yardstick, Median: battle.Median / yardstick, P99: battle.Percentile(99) / yardstick);
        });
        Program.Report("yardstick_frame_ms", rounds.Select(round => round.Yardstick));
        Program.Report("battle_frame_ratio", rounds.Select(round => round.Median));
        Program.Report("battle_p99_ratio", rounds.Select(round => round.P99));
    }

    public const string PopupCommand = "popup";

    /// <summary>Only the popup figure, with the yardstick that it is measured over.</summary>
    public static void RunPopup()
    {
        using var window = new Window();
        double yardstick = Yardstick(window);
        Program.Report("yardstick_frame_ms", yardstick);
        Program.Report("popup_open_ratio", PopupOpen(window) / yardstick);
    }

    /// <summary>
    /// The most memory that one game and its server hold together. The figures above run many games one after the
    /// other in this process, and a 1,000-monster crowd that no player meets, so the peak is taken in a process of its
    /// own that plays what a player does at the heaviest: the full battle of the figures above, then the lobby-battle
    /// rounds.
    /// </summary>
    private static double PeakOfOneGame()
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true };
        start.ArgumentList.Add(typeof(FrameFigures).Assembly.Location);
        start.ArgumentList.Add(PeakCommand);
        using var child = Process.Start(start)!;
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        string last = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).LastOrDefault() ?? "";
        return double.TryParse(last, System.Globalization.CultureInfo.InvariantCulture, out double peak) ? peak : double.NaN;
    }

    /// <summary>Plays the heaviest battle and the lobby rounds in this process, then prints its peak in megabytes.</summary>
    public static void RunPeak()
    {
        using (var window = new Window())
        {
            Battle(window);
            MemoryGrowth(window);
        }

        Console.WriteLine(FormattableString.Invariant($"{PeakResidentMegabytes():0.###}"));
    }

    private static double Yardstick(Window window)
    {
        string folder = Path.Combine(ContentFolder.Find(), "bundles", "Battle");
        using var scene = new Engine.Yardstick(Svg(folder, "Stage/StageSky.svg"), Svg(folder, "Hud.atlas/coin.svg"));
        int frame = 0;
        return Sample.Of(Frames, () =>
        {
            scene.Draw(window.Surface, frame++);
            window.Present();
        }).Median;
    }

    private static double Lobby(Window window)
    {
        using var game = window.Attach(Player.Returning(gold: 100_000).AtLobby());
        return Sample.Of(Frames, game.Step).Median;
    }

    /// <summary>The longest list, the bag holding some of every item, dragged up and down without rest.</summary>
    private static double List(Window window)
    {
        using var game = window.Attach(Player.Returning().Arrange(OneOfEach).AtLobby().Tap("Play/Right/Bag").Settle());
        var list = PopupManager.Instance.GetPopup<PopupItem>()!.FirstInTree<ScrollView>()!;
        var centre = Vector2.Transform(Vector2.Zero, list.Node.Matrix);
        game.PressAt(centre);
        int frame = 0;
        return Sample.Of(Frames, () =>
        {
            float reach = MathF.Sin(frame++ * 0.03f) * 400;
            game.MoveBy(new Vector2(0, centre.Y + reach - game.Host.Input.Pointer.Y));
        }).Median;
    }

    private static void OneOfEach(Server.CommandContext c)
    {
        foreach (var item in c.Table<DesignItem>()._data)
        {
            c.SetCount(item._id, 3);
        }
    }

    /// <summary>
    /// The worst frame in opening each popup of the lobby a second time: from the tap until its clip has ended. A frame
    /// does not count the wait for the server's reply, nor for work handed to another thread, which the game spends
    /// drawing, not blocked; the harness alone waits for them inside a frame.
    /// </summary>
    private static double PopupOpen(Window window)
    {
        using var game = window.Attach(Player.Returning(gold: 100_000).AtLobby());
        double worst = 0;
        foreach (string button in s_popupButtons)
        {
            Open(game, button, timed: false);
            double frame = Open(game, button, timed: true);
            Console.Error.WriteLine(FormattableString.Invariant($"worst frame opening {button}: {frame:0.#} ms"));
            worst = Math.Max(worst, frame);
        }

        return worst;
    }

    private static double Open(Player game, string button, bool timed)
    {
        var tab = button.StartsWith("Ranking/", StringComparison.Ordinal) ? "Menu/Ranking" : "Menu/Play";
        var taps = button.Split(' ');
        game.Tap(tab).Settle();
        foreach (string way in taps[..^1])
        {
            game.Tap(way).Settle();
        }

        button = taps[^1];
        var point = game.WaitFor(button).Centre(button);
        double worst = 0;
        for (int frame = 0; frame < PopupFrames; frame++)
        {
            var input = game.Host.Input;
            if (frame == 0)
            {
                input.PointerDown(game.Host.Screen.ToPixel(point));
            }
            else if (frame == 1)
            {
                input.PointerUp(input.PointerPixel);
            }

            SpinWait.SpinUntil(() => game.Host.Http.InFlight == 0 && !game.Host.IsWaitingOnWork, TimeSpan.FromSeconds(10));
            long start = Stopwatch.GetTimestamp();
            game.Step();
            worst = Math.Max(worst, Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }

        if (PopupManager.Instance.CheckOpenPopupCount() == 0)
        {
            throw game.Failure($"\"{button}\" opened no popup.");
        }

        PopupManager.Instance.CloseAllPopup();
        game.Settle();
        return timed ? worst : 0;
    }

    /// <summary>
    /// A battle kept at a hundred monsters, with three pets, three towers and a weapon that never rests. Its frames are
    /// timed from the first second on; its allocation is counted once the battle is steady, after every kind of effect
    /// has had time to play out once and come back to the battle's pool.
    /// </summary>
    private static (Sample Frames, double BytesPerFrame) Battle(Window window) => MeasureBattle(window);

    /// <summary>The battle figure, telling whoever listens when the frames whose allocation counts begin and end.</summary>
    public static (Sample Frames, double BytesPerFrame) MeasureBattle(Window window, Action<bool>? onCounting = null)
    {
        // The window shows the battle from its loading on, as a player's does, so that the count begins with play.
        using var game = window.Attach(Player.Returning().WithAllies(s_pets, s_towers).AtLobby()).StartBattle();
        var battle = game.Battle();
        KeepOpen(battle);
        var weapon = battle.GetBattleArrow().Node;
        game.PressAt(new Vector2(weapon.X, -300));
        int frame = 0;
        long PlayFrame()
        {
            TopUp(battle, Crowd, frame);
            float sweep = MathF.Sin(frame++ * 0.05f) * 280;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.MoveBy(new Vector2(sweep - weapon.X, 0));
            return GC.GetAllocatedBytesForCurrentThread() - before;
        }

        var times = Sample.Of(Frames, () => PlayFrame());
        long allocated = 0;
        onCounting?.Invoke(true);
        for (int steady = 0; steady < Frames; steady++)
        {
            allocated += PlayFrame();
        }

        onCounting?.Invoke(false);
        return (times, allocated / (double)Frames);
    }

    /// <summary>
    /// Update alone, without drawing, for a crowd ten times as large as the usual one. A frame with the small crowd
    /// takes some hundredths of a millisecond, which the machine's own hiccups would swamp, so frames are timed in
    /// batches long enough that each takes several milliseconds, and the median batch counts.
    /// </summary>
    private static double UpdateScaling()
    {
        using var game = Player.Returning().AtLobby().StartBattle();
        var battle = game.Battle();
        KeepOpen(battle);
        double Update(int crowd)
        {
            foreach (var monster in battle._monsterList.ToList())
            {
                monster.Kill(isScore: false);
            }

            game.Step();
            TopUp(battle, crowd, 0, standing: true);
            return Sample.Of(ScalingBatches, () =>
            {
                for (int frame = 0; frame < ScalingBatchFrames; frame++)
                {
                    game.Step();
                }
            }, warmUp: 3).Median;
        }

        double small = Update(Crowd);
        double large = Update(BigCrowd);
        Console.Error.WriteLine(FormattableString.Invariant(
            $"update of {ScalingBatchFrames} frames with {Crowd} monsters: {small:0.###} ms, with {BigCrowd}: {large:0.###} ms"));
        return large / small;
    }

    /// <summary>Gives the goal more lives than the crowd can take, so that the battle is still on at the last frame.</summary>
    private static void KeepOpen(BattleData battle)
    {
        foreach (var goal in battle.Node.AllInTree<GimmickMove>().Where(gimmick => gimmick._gimmickType == GimmickMove.GimmickType.Goal))
        {
            goal._life = int.MaxValue;
        }
    }

    /// <summary>Tops the battle up to a number of monsters, which take long to kill.</summary>
    private static void TopUp(BattleData battle, int count, int seed, bool standing = false)
    {
        for (int i = battle._monsterList.Count; i < count; i++)
        {
            float x = ((i * 37) + (seed * 11)) % 600 - 300;
            int floor = standing ? 1 + (i % 3) : 1;
            float y = floor switch { 1 => 270, 2 => 70, _ => -150 };
            var monster = battle.SummonMonster(s_monsters[i % s_monsters.Length], new Vector2(x, y), BattleMonster.Direction.Left, floor);
            monster._hp = monster._maxHp = 20_000;
            monster._isJump = standing;
        }
    }

    /// <summary>Live memory after many rounds of lobby and battle over that after a few.</summary>
    private static double MemoryGrowth(Window window)
    {
        using var game = window.Attach(Player.Returning().AtLobby());
        long early = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            game.StartBattle().GiveUp().LeaveBattle();
            if (round == EarlyRounds)
            {
                early = LiveBytes();
            }
        }

        return LiveBytes() / (double)early;
    }

    /// <summary>
    /// Lets the finalisers free what the last figure's game left, before the next game starts: a player's process runs
    /// one game, while the bench runs several one after the other, and the pictures of one that has ended are held in
    /// native memory, which the collector does not see, until then.
    /// </summary>
    private static T Between<T>(T figure)
    {
        LiveBytes();
        return figure;
    }

    private static long LiveBytes()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>The most memory that this process, game and server together, has held.</summary>
    private static double PeakResidentMegabytes()
    {
        var line = File.ReadLines("/proc/self/status").FirstOrDefault(line => line.StartsWith("VmHWM:", StringComparison.Ordinal));
        return line is null ? double.NaN : double.Parse(line.Split(' ', StringSplitOptions.RemoveEmptyEntries)[1], System.Globalization.CultureInfo.InvariantCulture) / 1024;
    }

    private static Art Svg(string folder, string name) =>
        Art.FromSvg(new AssetFile(name, File.ReadAllBytes(Path.Combine(folder, name))));
}
