/*
 * Follows the expiry of one timed item from both ends of the game. The first two tests drive a
 * full player through taps and clock skips, reading the bag's cards on screen and then the counts
 * stored on the server. The third speaks to the server directly, to show that the removal happens
 * while commands are handled and at most once between two midnights. Other items owned at the same
 * time are counted too, so a removal that takes too much would fail.
 */
using static Tierwatch.Game.Tests.BagJourneys;

namespace Tierwatch.Game.Tests;

/// <summary>The welcome lantern of a new account burns out at midnight, while the game runs as across a restart.</summary>
public sealed class ItemExpiryTests
{
    private const int Lantern = 201;

    /// <summary>
    /// Inactive cards are passed over, so a card that is merely hidden counts as gone. A card that
    /// holds nothing has a null Held and matches no id.
    /// </summary>
    private static bool HasCard(Player game, int itemId) =>
        game.Find("PositionList").AllInTree<ItemCard>(activeOnly: true).Any(card => card.Held?._designId == itemId);

    [Fact]
    public void The_lantern_tells_its_hours_and_leaves_the_open_bag_at_midnight_taking_nothing_else()
    {
        using var game = Player.Returning(gold: 0).Owning(Medal, 12).AtLobby().OpenBag();

        // The game clock stands a few seconds after noon.
        game.Tap(game.CardOf(Lantern));
        // A few seconds past noon leaves slightly less than 12 hours until midnight, and the label
        // shows whole hours rounded down, hence 11.
        Assert.Equal(TableManager.String(TextId.ExpiresInHours, 11), game.Text("ItemInfoNormal/TopInfo/Label_Delete"));
        game.Tap("ItemInfoNormal/Close").Pass(0.5f);
        // Stops about a minute short of midnight with the bag still open, so the lantern's
        // presence here proves that the later removal comes from crossing midnight and not from
        // skipping time.
        game.Skip(TimeSpan.FromHours(12) - TimeSpan.FromMinutes(1)).Pass(1.5f);
        Assert.True(HasCard(game, Lantern));

        game.Skip(TimeSpan.FromMinutes(1)).Pass(1.5f);

        Assert.False(HasCard(game, Lantern));
        Assert.Equal(("12", "1"), (game.Text($"{game.CardOf(Medal)}/Count"), game.Text($"{game.CardOf(HeroTicket)}/Count")));
        game.Tap("Close").Settle().Tap("Mail").Settle();
        // The screen could drop a card by itself, so the same three counts are also read from the
        // server.
        Assert.Equal((0L, 12L, 1L), game.OnServer(c => (c.Count(Lantern), c.Count(Medal), c.Count(HeroTicket))));
        // The restart falls on the new day, so the access reward has to be answered before the bag
        // can be opened.
        game.Restart().Tap("Accessreward/Yes").Settle().OpenBag();
        Assert.False(HasCard(game, Lantern));
        Assert.True(HasCard(game, Medal));
    }

    [Fact]
    public void A_lantern_left_in_the_bag_at_the_quit_is_gone_at_the_next_start()
    {
        using var game = Player.Returning().Owning(Medal, 12).AtLobby().OpenBag();
        Assert.True(HasCard(game, Lantern));

        // The player comes back to the login gold of a long absence.
        game.Quit().SkipDays(1).AtLobby().Tap("Accessreward/Yes").Settle().OpenBag();

        Assert.False(HasCard(game, Lantern));
        Assert.Equal("12", game.Text($"{game.CardOf(Medal)}/Count"));
        Assert.Equal((0L, 12L), game.OnServer(c => (c.Count(Lantern), c.Count(Medal))));
    }

    [Fact]
    public void After_midnight_the_server_has_no_lantern_for_any_command_and_moves_its_check_on_once()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        server.Time.Advance(TimeSpan.FromHours(12));

        // Selling is deliberately the first command after midnight: the lantern must already be
        // gone when it is handled, not just once the items are listed.
        Assert.Equal(WWWData.STATE.STATE_NOT_SYNC, client.ResultOf(new SellItemReq { _itemIds = [Lantern], _itemCounts = [1] }));
        GetItemsAck items = client.Ok<GetItemsAck>(new GetItemsReq());

        Assert.DoesNotContain(items._items, item => item._designId == Lantern);
        Assert.Equal(0, client.Count(Lantern));
        DateTime checkedAt = client.Inspect(c => c.GetClientSave(ClientSave.eType.ContentReset)!._updateTime);
        Assert.Equal(server.Running.Realm.Now, checkedAt, TimeSpan.FromSeconds(1));

        // Until the next midnight, a command finds nothing to take and leaves the time of the check where it is.
        client.Arrange(c => c.SetCount(Lantern, 1));
        server.Time.Advance(TimeSpan.FromHours(23));
        client.Ok<GetItemsAck>(new GetItemsReq());
        Assert.Equal((1L, checkedAt), client.Inspect(c => (c.Count(Lantern), c.GetClientSave(ClientSave.eType.ContentReset)!._updateTime)));
    }
}
