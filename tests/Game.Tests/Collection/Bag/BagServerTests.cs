/*
 * Sends sale requests straight to a test server, without a game client, and checks the answer and
 * the counts kept afterwards. Arrange sets gold and items, Sell builds a request, Ok expects
 * success and ResultOf returns the state of a request that may fail. xUnit creates a new instance
 * for each test case, so each gets its own server and client, and Dispose stops that server.
 */
using Tierwatch.Server;
using static Tierwatch.Game.EventBuff.type;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class BagServerTests : IDisposable
{
    private const int Medal = 101;
    private const int Crest = 102;
    private const int HeroTicket = 51;

    private readonly TestServer _server = new();
    private readonly WireClient _client;

    public BagServerTests() => _client = _server.Connect();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void A_sale_takes_the_pieces_and_pays_each_stack_at_the_items_value()
    {
        _client.Arrange(c => c.WithGold(10).WithItem(Medal, 12).WithItem(Crest, 1));

        SellItemAck sold = _client.Ok<SellItemAck>(Sell((Medal, 5), (Crest, 1)));

        // 5 medals at 50 and a crest at 500; the crest's stack is gone.
        Assert.Equal((7, 0, 10 + 250 + 500), (_client.Count(Medal), _client.Count(Crest), _client.Count(DesignItem._moneyId)));
        // The answer carries the new total of 760, not the 750 gained.
        Assert.Equal(760, sold._addItemMoneys.Single(money => money._designId == DesignItem._moneyId)._count);
        // An emptied stack is still reported, with a count of 0.
        Assert.Contains(sold._items, item => item._designId == Crest && item._count == 0);
        _server.Restart();
        // The client connects anew after the restart, so these counts come from what the server
        // stored.
        WireClient again = _client.Reconnect();
        Assert.Equal((7L, 760L), (again.Count(Medal), again.Count(DesignItem._moneyId)));
    }

    [Fact]
    public void The_weekend_bonus_is_paid_only_to_a_sale_that_carries_the_groups_the_server_has_on()
    {
        // Steps a day at a time until the server's clock reads Saturday, at most six steps.
        while (_server.Running.Realm.Now.DayOfWeek != DayOfWeek.Saturday)
        {
            _server.Time.Advance(TimeSpan.FromDays(1));
        }

        var groups = WireJson.Read<List<EventBuffGroup>>(_client.Ok<GetEventBuffAck>(new GetEventBuffReq())._strBuffGroupList)!;
        // Keeps the groups active now that raise the sell price, which is the list a buffed
        // request has to carry.
        List<EventBuffGroup> shown = EventBuffManager.Ordered(
            EventBuffManager.ActiveGroups(groups, _server.Running.Realm.Now, [item_sell_price_up], false));
        _client.Arrange(c => c.WithGold(0).WithItem(Medal, 20));

        // This request names no groups, so it is paid plainly even though the bonus is on.
        _client.Ok<SellItemAck>(Sell((Medal, 10)));
        long plain = _client.Count(DesignItem._moneyId);
        SellItemReq buffed = Sell((Medal, 10));
        buffed._activeBuffGroup = shown;
        _client.Ok<SellItemAck>(buffed);

        // 10 medals at 50 is 500; the weekend adds 30 % for a request that asks for it.
        Assert.Equal((500L, 500L + 650L), (plain, _client.Count(DesignItem._moneyId)));
        SellItemReq stale = Sell((Medal, 1));
        // One group too many makes the list differ from the server's, and the sale is refused as
        // out of step with the medal kept.
        stale._activeBuffGroup = [.. shown, new EventBuffGroup { _groupId = 99, _dayOfWeek = 7 }];
        _client.Arrange(c => c.WithItem(Medal, 1));
        Assert.Equal(STATE_EVENT_BUFF_NOT_SYNC, _client.ResultOf(stale));
        Assert.Equal(1, _client.Count(Medal));
    }

    /// <summary>
    /// Each row gives a label, the item ids and their counts, measured against the 3 medals, 1
    /// crest and 2 tickets arranged in the test. In "more pieces than are held" the 3 medals alone
    /// would be fine and only the crest falls short, so the row also proves that a sale is never
    /// carried out in part.
    /// </summary>
    public static TheoryData<string, int[], long[]> Refused => new()
    {
        { "nothing", [], [] },
        { "lists of different lengths", [Medal, Crest], [1] },
        { "an item twice", [Medal, Medal], [1, 1] },
        { "no pieces", [Medal], [0] },
        { "a negative count", [Medal], [-3] },
        { "more pieces than are held", [Medal, Crest], [3, 2] },
        { "an item without a price", [HeroTicket], [1] },
        { "a currency", [DesignItem._cashId], [1] },
        { "an unknown item", [999_999], [1] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_refused_sale_changes_nothing(string what, int[] ids, long[] counts)
    {
        _client.Arrange(c => c.WithGold(10).WithItem(Medal, 3).WithItem(Crest, 1).WithItem(HeroTicket, 2));

        // The request is built directly because Sell cannot produce lists of different lengths.
        // The label is the failure message.
        Assert.True(_client.ResultOf(new SellItemReq { _itemIds = [.. ids], _itemCounts = [.. counts] }) != STATE_SUCCESS, what);

        Assert.Equal((3, 1, 2, 10), (_client.Count(Medal), _client.Count(Crest), _client.Count(HeroTicket), _client.Count(DesignItem._moneyId)));
    }

    /// <summary>
    /// The two lists run in parallel: the id and the count at the same index belong to one stack.
    /// </summary>
    private static SellItemReq Sell(params (int Id, long Count)[] stacks) =>
        new() { _itemIds = [.. stacks.Select(stack => stack.Id)], _itemCounts = [.. stacks.Select(stack => stack.Count)] };
}
