using System.Diagnostics;
using Tierwatch.Game;

namespace Tierwatch.Desktop.Tests;

/// <summary>A new player's first road in the real window, taken with a real pointer: patch, policy, sign-in, the first battle and the lobby.</summary>
public sealed class FirstRoadTests : IDisposable
{
    private static readonly TimeSpan s_longestBattle = TimeSpan.FromMinutes(6);

    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [LinuxTheory]
    [InlineData(true)]
    public async Task A_new_player_goes_from_the_first_launch_through_the_first_battle_to_the_lobby(bool hasGl)
    {
        var road = Road.Learn();
        using var desktop = await VirtualDesktop.Start(hasGl);
        using var game = ChildProcess.Game(desktop.Display, "--data", _data.Path);
        _ = game.Drain();
        await desktop.FindWindow();

        foreach (var (name, spot) in road.ToBattle)
        {
            await desktop.WaitUntilShowing(spot.Point, spot.Colour);
            desktop.SavePicture($"road-{name}");
            await desktop.Click(spot.Point);
        }

        await VirtualDesktop.WaitUntil(() => Scenes().Contains(SceneName.Battle));

        // The weapon follows the finger's slide; sweeping from side to side shoots at every column in turn.
        var battle = Stopwatch.StartNew();
        var (close, closeColour) = road.ResultClose;
        for (int sweep = 0; !desktop.Shows(close, closeColour); sweep++)
        {
            Assert.True(battle.Elapsed < s_longestBattle, "The first battle did not end.");
            float side = sweep % 2 == 0 ? 1 : -1;
            await desktop.Slide(new Vector2(0, -300), new Vector2(side * 120, -300), new Vector2(side * 260, -290), new Vector2(0, -300));
            if (sweep == 2)
            {
                desktop.SavePicture("road-battle");
            }
        }

        await desktop.WaitUntilShowing(close, closeColour);
        await Task.Delay(TimeSpan.FromSeconds(2));
        desktop.SavePicture("road-result");
        await desktop.Click(close);
        await VirtualDesktop.WaitUntil(() => Scenes().LastOrDefault() == SceneName.Main);
        await Task.Delay(TimeSpan.FromSeconds(2));
        desktop.SavePicture("road-lobby");

        Assert.Equal([SceneName.Battle, SceneName.Main], Scenes().SkipWhile(scene => scene != SceneName.Battle).Distinct());
        var (code, _, _) = await game.Stop();
        Assert.Equal(0, code);
    }

    /// <summary>The scenes that the game has shown so far, as its analytics stand-in logged them.</summary>
    private List<string> Scenes()
    {
        string log = _data[ServiceLog.FileName];
        const string mark = "event sceneChange ";
        return !File.Exists(log) ? [] : [.. File.ReadAllLines(log)
            .Select(line => line.IndexOf(mark, StringComparison.Ordinal) is >= 0 and var at ? line[(at + mark.Length)..] : null)
            .OfType<string>()
            .Select(json => System.Text.Json.JsonDocument.Parse(json).RootElement.GetProperty("sceneName").GetString()!)];
    }

    /// <summary>Where the buttons of the road are and how they look, learnt from the same game played without a window.</summary>
    private sealed record Road(List<(string Name, (Vector2 Point, Color Colour) Spot)> ToBattle, (Vector2 Point, Color Colour) ResultClose)
    {
        public static Road Learn()
        {
            using var twin = Player.New().Launch();
            var toBattle = new List<(string, (Vector2, Color))>();
            foreach (var (name, button) in (ReadOnlySpan<(string, string)>)
                [("patch", "Msg_MsgBox_Two/Yes"), ("terms", "Terms/Agree"), ("privacy", "Privacy/Agree"), ("login", "AOS/Guest"), ("guest", "Msg_MsgBox_Two/Yes")])
            {
                toBattle.Add((name, Spot(twin.WaitFor(button).Pass(1), button)));
                twin.Click(button).Pass(0.5f);
            }

            twin.WaitForScene(SceneName.Battle).Ready().WaitForPlay().Fight().WaitForResult().Pass(1);
            return new Road(toBattle, Spot(twin, "BattleResult/Close"));
        }

        /// <summary>A spot on a button's face, clear of its caption.</summary>
        private static (Vector2 Point, Color Colour) Spot(Player twin, string button)
        {
            var point = twin.Centre(button) - new Vector2(twin.Find<HitArea>(button).Rect.Width * 0.35f, 0);
            using var surface = Surface.Raster(Screen.DesignWidth, Screen.DesignHeight);
            twin.Host.Stage.Draw(surface);
            var pixel = twin.Host.Screen.ToPixel(point);
            return (point, surface.ColorAt((int)pixel.X, Screen.DesignHeight - (int)pixel.Y));
        }
    }
}
