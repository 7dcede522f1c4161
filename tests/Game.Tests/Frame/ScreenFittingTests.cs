/*
 * Checks how the layout adapts to screens taller or wider than 9:16. The letter box measures the
 * margins around a 720 by 1280 area, and the fitting components use such measures to move, stretch
 * or scale their nodes. They act as soon as they are added, so each test sets position or clip
 * size first and reads the result right after. The last test draws whole scenes instead and looks
 * at the corners.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Screens that are not 9:16.</summary>
public sealed class ScreenFittingTests
{
    /// <summary>
    /// At 1080x2340 a width of 720 gives a height of 1560, which leaves 140 above and below, and y
    /// moves from -500 to -640. At 1536x2048 the width becomes 960, the side margins are 120, and x
    /// grows to 100 * 960 / 720 = 133.33. A single extra pixel row rounds up to 1281 but gives no
    /// margin.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0, 0, 1f, 100, -500)]
    [InlineData(1080, 2340, 140, 1560, 1.2456f, 100, -640)]
    [InlineData(1536, 2048, 120, 960, 1.3333f, 133.33f, -500)]
    [InlineData(1080, 1921, 0, 1281, 1.0008f, 100, -500)]
    public void The_letter_box_measures_the_margins_and_fitted_nodes_spread_into_them(
        int width, int height, int margin, int extent, float aspect, float x, float y)
    {
        using var game = Player.New().OnScreen(width, height).Launch().WaitForScene(SceneName.Login);
        var box = SceneDirector.GetLetterBox()!;

        Assert.Equal((margin, extent), (box.GetLetterBoxSize(), box.GetLetterBoxActiveSize()));
        Assert.Equal(aspect, box.GetUIAspect(), 0.0001f);

        var place = Fitted();
        Assert.Equal(x, place.X, 0.01f);
        Assert.Equal(y, place.Y, 0.01f);

        // With the lock set, a newly fitted node keeps the position it was given, whatever the
        // screen.
        ResolutionPosition._lock = true;
        Assert.Equal(new Vector2(100, -500), Fitted());

        Vector2 Fitted()
        {
            var node = game.Host.Scenes.Current.AddChild("Fitted");
            node.Position = new Vector2(100, -500);
            node.Add(new ResolutionPosition { _type = ResolutionPosition.Type.Normal, _isFixY = true });
            return node.Position;
        }
    }

    /// <summary>
    /// The clip region grows along one side only: 720 * 1.3333 = 960 on the wide screen, 1280 *
    /// 1.2456 = 1594.37 on the tall one.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 720, 1280, 1.4375f, -220)]
    [InlineData(1080, 2340, 720, 1594.37f, 1.5385f, -155.38f)]
    [InlineData(1536, 2048, 960, 1280, 1.25f, -340)]
    public void Clip_regions_stretch_with_the_margins_and_the_shape_converter_with_the_aspect(
        int width, int height, float clipWidth, float clipHeight, float scaleY, float y)
    {
        using var game = Player.New().OnScreen(width, height).Launch().WaitForScene(SceneName.Login);

        var clipped = game.Host.Scenes.Current.AddChild("Clipped");
        var panel = clipped.Add(new Panel { ClipSize = new Vector2(720, 1280) });
        clipped.Add<ResolutionClipSize>();
        Assert.Equal(clipWidth, panel.ClipSize.X, 0.5f);
        Assert.Equal(clipHeight, panel.ClipSize.Y, 0.5f);

        var shaped = game.Host.Scenes.Current.AddChild("Shaped");
        shaped.Position = new Vector2(0, -500);
        shaped.Add<AspectRatio43Converter>();
        Assert.Equal(scaleY, shaped.Scale.Y, 0.001f);
        Assert.Equal(y, shaped.Y, 0.05f);

        // Both components remove themselves after about two seconds, leaving the adjusted values
        // on the node.
        game.Pass(2.1f);
        Assert.Null(clipped.Get<ResolutionClipSize>());
        Assert.Null(shaped.Get<AspectRatio43Converter>());
    }

    [Theory]
    [InlineData(1080, 2340)]
    [InlineData(1536, 2048)]
    public void Title_login_and_loading_fill_the_screen(int width, int height)
    {
        using var game = Player.Returning().OnScreen(width, height).Launch();
        AssertFilled("title");
        game.WaitForScene(SceneName.Login).WaitUntil(() => !SceneDirector.Instance.IsChangeScene());
        AssertFilled("login");
        game.ChooseGuest();
        game.WaitForScene(SceneName.Loading).Pass(0.1f);
        AssertFilled("loading");

        void AssertFilled(string name)
        {
            // Drawn at a quarter of the size, since only the four corner pixels are examined; a
            // pure black corner counts as unfilled.
            using var surface = Surface.Raster(width / 4, height / 4);
            game.Picture($"{name}-{width}x{height}").Host.Stage.Draw(surface);
            var (right, bottom) = (surface.Width - 1, surface.Height - 1);
            (int X, int Y)[] corners = [(0, 0), (right, 0), (0, bottom), (right, bottom)];
            Assert.DoesNotContain(Color.Black, corners.Select(corner => surface.ColorAt(corner.X, corner.Y)));
        }
    }
}
