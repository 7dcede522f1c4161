/*
 * Follows an event's picture from the server to the banner frame, and checks where it comes from
 * on each later viewing. The tests drive a whole game through Player, wait until the frame holds a
 * texture, and read game.Wire.Count to see how often a route was requested. That count carries on
 * over restarts, so an unchanged number after Restart means the device copy was used. An assert on
 * the texture without a wait before it is deliberate: it shows that the picture was already at
 * hand.
 */
using System.Net;
using Tierwatch.Server;

namespace Tierwatch.Game.Tests;

/// <summary>The pictures of the events: served by the server, downloaded once, and kept in memory and on the device.</summary>
public sealed class EventPictureTests
{
    /// <summary>
    /// The same text serves as the request route and as the ending of the loaded texture's name.
    /// </summary>
    private const string Festival = "/events/pictures/festival.png";
    private const string Goods = "/events/pictures/goods.png";

    [Fact]
    public void Each_event_shows_its_picture_filling_the_frame_or_else_its_plate()
    {
        using var game = Player.Returning().AtLobby();
        (string Tab, string? Picture)[] cases =
        [
            ("Event_101", Festival), ("Event_102", Goods), ("Event_104", "/events/pictures/notes.png"), ("Event_105", null),
            ("Event_201", "/events/pictures/calendar.png"), ("Event_202", null), ("Event_301", "/events/pictures/recruits.png"),
            ("Event_401", null),
        ];

        foreach (var (tab, picture) in cases)
        {
            game.OpenEvents(tab);
            var view = game.Find("Position_Banner").Children[0];
            // Checked before the download is awaited: which of the two parts is active depends on
            // whether the event has a picture, not on whether it has arrived. The tab is in the
            // tuple so that a failure names the event.
            Assert.Equal((tab, picture is null, picture is not null), (tab, view.Find("Background")!.Active, view.Find("Texture")!.Active));
            if (picture is not null)
            {
                var frame = game.Find<TextureView>("Position_Banner/Texture");
                game.WaitUntil(() => frame.Texture is not null, what: $"the picture of {tab}");
                Assert.EndsWith(picture, frame.Texture!.Name, StringComparison.Ordinal);
                Assert.Equal(frame.Size, frame.Texture.Size);
            }
        }

        var box = game.OpenEvents("Event_601", special: true).Find<TextureView>("Position_Banner/Texture");
        game.WaitUntil(() => box.Texture is not null, what: "the picture of the boxes");
        Assert.EndsWith("/events/pictures/boxes.png", box.Texture!.Name, StringComparison.Ordinal);
        game.Picture("event-picture-boxes");
        game.OpenEvents("Event_101").Pass(1).Picture("event-picture-festival");
        game.OpenEvents("Event_201").Pass(1).Audit("EventPicture");
    }

    [Fact]
    public void A_picture_is_downloaded_once_then_shown_from_memory_and_after_a_restart_from_the_device()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_101");
        WaitForPicture(game);
        Assert.Equal(1, game.Wire.Count(Festival));

        // Two banners that share a picture share its download.
        WaitForPicture(game.OpenEvents("Event_102"));
        // Events 102 and 103 both use the goods picture, so two views must add up to one request.
        WaitForPicture(game.OpenEvents("Event_103"));
        Assert.Equal(1, game.Wire.Count(Goods));

        // Once fetched, it stands in the frame as soon as the view opens, with no fade to wait for.
        game.OpenEvents("Event_101");
        Assert.NotNull(game.Find<TextureView>("Position_Banner/Texture").Texture);

        game.Restart().OpenEvents("Event_101");
        // The restart leaves only the device copy to draw on, so a texture without a wait and a
        // count still at 1 prove that it was read.
        Assert.NotNull(game.Find<TextureView>("Position_Banner/Texture").Texture);
        Assert.Equal(1, game.Wire.Count(Festival));
        Assert.True(File.Exists(CopyOf(game, Festival)));

        // A device copy that has aged past its term is fetched again.
        game.Quit().SkipDays(8).AtLobby().OpenEvents("Event_101");
        WaitForPicture(game);
        // One request from the first run and one after the eight days.
        Assert.Equal(2, game.Wire.Count(Festival));
    }

    [Fact]
    public void A_picture_whose_view_closed_before_it_came_is_kept_for_the_next_time()
    {
        using var game = Player.Returning().AtLobby();
        // Keeps hold of the first view's frame, so the end of the test can show that the late
        // picture was not put into a view already left.
        var left = game.OpenEvents("Event_101").Find<TextureView>("Position_Banner/Texture");
        Assert.Null(left.Texture);
        game.Click("Event_102/Button");
        WaitForPicture(game);

        game.Tap("Event_101/Button");
        // No wait here: the festival picture must have arrived while the other event was on show.
        // The count of 1 below rules out a second request.
        Assert.EndsWith(Festival, game.Find<TextureView>("Position_Banner/Texture").Texture?.Name, StringComparison.Ordinal);
        Assert.Null(left.Texture);
        Assert.Equal(1, game.Wire.Count(Festival));
        Assert.True(File.Exists(CopyOf(game, Festival)));
    }

    [Fact]
    public void A_damaged_device_copy_is_fetched_again_and_replaced()
    {
        using var game = Player.Returning().AtLobby();
        WaitForPicture(game.OpenEvents("Event_101"));
        // The six bytes open like a PNG signature and then break off, so the file exists and looks
        // right at its start but cannot be decoded.
        File.WriteAllBytes(CopyOf(game, Festival), [0x89, (byte)'P', (byte)'N', (byte)'G', 0, 0]);

        game.Restart().OpenEvents("Event_101");
        Assert.EndsWith(Festival, WaitForPicture(game).Name, StringComparison.Ordinal);
        Assert.Equal(2, game.Wire.Count(Festival));

        // The second restart proves that the new download replaced the damaged file: the picture
        // is there at once and the count stays at 2.
        game.Restart().OpenEvents("Event_101");
        Assert.NotNull(game.Find<TextureView>("Position_Banner/Texture").Texture);
        Assert.Equal(2, game.Wire.Count(Festival));
    }

    [Fact]
    public void A_picture_the_server_lacks_shows_the_stand_in_and_leaves_the_view_working()
    {
        using var game = Player.Returning().AtLobby();
        // Returning null lets a request go on to the server, so only the festival picture fails.
        game.Wire.Intercept = request => request.EndsWith(Festival, StringComparison.Ordinal)
            ? new HttpResponseMessage(HttpStatusCode.NotFound)
            : null;

        game.OpenEvents("Event_101");
        Assert.Equal("default_friend", WaitForPicture(game).Name);
        Assert.Equal(TableManager.String(231061), game.Text("Event/Label_Name"));
        Assert.False(File.Exists(CopyOf(game, Festival)));

        // The stand-in holds for the rest of the run; the next run asks again and gets the picture.
        game.Wire.Intercept = null;
        game.OpenEvents("Event_101");
        Assert.Equal("default_friend", WaitForPicture(game).Name);
        Assert.Equal(1, game.Wire.Count(Festival));
        game.Tap("Event/Button_Move").WaitFor("HotTime");

        game.Restart().OpenEvents("Event_101");
        Assert.EndsWith(Festival, WaitForPicture(game).Name, StringComparison.Ordinal);
        // The refused request counts too: one that got NotFound and one that was served.
        Assert.Equal(2, game.Wire.Count(Festival));
    }

    [Fact]
    public async Task The_server_serves_each_picture_as_png_and_nothing_outside_them()
    {
        using var server = new TestServer();
        using var http = new HttpClient { BaseAddress = server.Running.Address };

        using var picture = await http.GetAsync(Festival);
        Assert.Equal(HttpStatusCode.OK, picture.StatusCode);
        Assert.Equal("image/png", picture.Content.Headers.ContentType?.MediaType);
        Assert.Equal(new Vector2(600, 560), Art.Decode("festival", await picture.Content.ReadAsByteArrayAsync())!.Size);

        // The slashes are written as %2F because a plain ../ would be resolved by the client's Uri
        // before sending, and the server would never see it.
        foreach (var stray in new[] { "nonesuch.png", "festival.svg", "festival", "..%2FEvents.json", "..%2F..%2Fserver%2FEvents.json" })
        {
            using var answer = await http.GetAsync("/events/pictures/" + stray);
            Assert.Equal(HttpStatusCode.NotFound, answer.StatusCode);
        }
    }

    private static Art WaitForPicture(Player game)
    {
        var frame = game.Find<TextureView>("Position_Banner/Texture");
        game.WaitUntil(() => frame.Texture is not null, what: "the event's picture");
        return frame.Texture!;
    }

    /// <summary>
    /// Rebuilds the client's file name: the hash of the full address, server included, and not of
    /// the route alone. It must change together with the client's naming.
    /// </summary>
    private static string CopyOf(Player game, string route)
    {
        var url = new Uri(game.Server.Address, route).AbsoluteUri;
        return Path.Combine(game.Host.DataFolder, "downloadTexture", Util.sha256_hash(url) + ".png");
    }
}
