/*
 * Runs the game as a process on a virtual screen, clicks it with a real pointer, and checks the
 * picture, the data folder and the exit code. A twin launched inside the test and drawn without a
 * window first tells where to click and which colour to expect there. Both processes of a test are
 * given one data folder, which is deleted afterwards.
 */
namespace Tierwatch.Desktop.Tests;

/// <summary>The real executable in a real window.</summary>
public sealed class WindowTests : IDisposable
{
    private readonly TempFolder _data = new();

    public void Dispose() => _data.Dispose();

    [LinuxTheory]
    [InlineData(true)]
    [InlineData(false)]
    public async Task A_real_click_starts_the_download_and_changes_the_picture(bool hasGl)
    {
        var yes = WhereFirstLaunchShows("Msg_MsgBox_Two/Yes");
        using var desktop = await VirtualDesktop.Start(hasGl);
        using var game = ChildProcess.Game(desktop.Display, "--data", _data.Path);
        _ = game.Drain();

        var size = await desktop.FindWindow();
        Assert.InRange(size.Height, VirtualDesktop.Height / 2, VirtualDesktop.Height);
        Assert.Equal(9 / 16f, (float)size.Width / size.Height, 0.005f);

        await desktop.WaitUntilShowing(yes.Point, yes.Colour);
        desktop.SavePicture("window-question");
        Assert.False(Directory.Exists(_data["bundles"]));
        await desktop.Click(yes.Point);
        // The folder shows that the click reached the game, and the vanished colour that the
        // window was drawn anew.
        await VirtualDesktop.WaitUntil(() => Directory.Exists(_data["bundles"]) && !desktop.Shows(yes.Point, yes.Colour));

        using var second = ChildProcess.Game(desktop.Display, "--data", _data.Path);
        Assert.Contains("already running", (await second.Ended()).Errors);

        var (code, _, errors) = await game.Stop();
        // Either way the game ends with code 0, and the message appears exactly when the X server
        // runs without GLX.
        Assert.Equal((0, !hasGl), (code, errors.Contains("OpenGL is not available")));
        Assert.True(new SettingsStore(_data["settings.json"]).Has("Option_FirstOpenDateTime"));
    }

    /// <summary>A spot on a button's face, clear of its caption, as the same game draws it without a window.</summary>
    private static (Vector2 Point, Color Colour) WhereFirstLaunchShows(string button)
    {
        using var twin = Player.New().Launch().WaitFor(button).Pass(1);
        // On a button 200 wide this is 70 left of the centre and 30 inside the edge.
        var point = twin.Centre(button) - new Vector2(twin.Find<HitArea>(button).Rect.Width * 0.35f, 0);
        using var surface = Surface.Raster(Screen.DesignWidth, Screen.DesignHeight);
        twin.Host.Stage.Draw(surface);
        var pixel = twin.Host.Screen.ToPixel(point);
        return (point, surface.ColorAt((int)pixel.X, Screen.DesignHeight - (int)pixel.Y));
    }
}
