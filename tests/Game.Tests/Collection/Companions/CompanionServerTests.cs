/*
 * Sends pet, tower and line-up commands straight to a test server and checks both the replies and
 * what is stored afterwards. Each test gets its own server and client and arranges gold, items and
 * companions before its first command. Refusals are expected as STATE_NOT_SYNC, and are followed
 * where it matters by a query that shows nothing was taken or changed. Restarting the server and
 * reconnecting proves that a change was saved.
 */
using Tierwatch.Server;
using static Tierwatch.Game.PartyManager;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class CompanionServerTests : IDisposable
{
    private const int Fox = 2001;
    private const int Wolf = 2002;
    private const int FoxTreat = 121;
    private const int Flame = 3001;
    private const int Frost = 3002;
    private const int SecondPetSlot = 9002;

    private readonly TestServer _server = new();
    private readonly WireClient _client;

    /// <summary>
    /// The field initializer of the server runs before this body, so there is a server to connect
    /// to.
    /// </summary>
    public CompanionServerTests() => _client = _server.Connect();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Buying_is_the_step_from_level_0_and_each_step_pays_its_pieces_and_gold()
    {
        // The fox costs 5 treats and 250 gold to buy, then 3 and 450 for level 2.
        _client.Arrange(c => c.WithGold(1_000).WithItem(FoxTreat, 9));

        // The same request buys and raises: for a pet not owned it is the step from level 0 to 1,
        // and sent again it is the step to 2.
        LevelUpPetAck bought = _client.Ok<LevelUpPetAck>(new LevelUpPetReq { _id = Fox });
        LevelUpPetAck raised = _client.Ok<LevelUpPetAck>(new LevelUpPetReq { _id = Fox });

        Assert.Equal((Fox, 1), (bought._pet._id, bought._pet._level));
        Assert.Equal(2, raised._pet._level);
        // Treats: 9 - 5 - 3 = 1. Gold: 1,000 - 250 - 450 = 300. The reply gives what remains, not
        // what was paid.
        Assert.Equal([1, 300], raised._items.Concat<Item>(raised._itemMoneys).Select(item => item._count));
        _server.Restart();
        Assert.Equal(2, _client.Reconnect().Ok<GetPetAck>(new GetPetReq())._petList.Single(pet => pet._id == Fox)._level);
    }

    /// <summary>
    /// The first two rows miss the price of 250 gold and 5 treats by exactly one, each on one side,
    /// so neither half may be taken when the other is short. The last has plenty of gold but no
    /// treats.
    /// </summary>
    [Theory]
    [InlineData(249, 5)]
    [InlineData(250, 4)]
    [InlineData(10_000, 0)]
    public void A_step_that_cannot_be_paid_in_full_is_refused_and_takes_nothing(long gold, long treats)
    {
        _client.Arrange(c => c.WithGold(gold).WithItem(FoxTreat, treats));
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(new LevelUpPetReq { _id = Fox }));
        Assert.Equal((gold, treats), (_client.Count(DesignItem._moneyId), _client.Count(FoxTreat)));
        Assert.Empty(_client.Ok<GetPetAck>(new GetPetReq())._petList);
    }

    [Fact]
    public void A_tower_at_its_last_level_or_one_not_in_the_tables_goes_no_further()
    {
        // Gold and items are plentiful, so the refusals below can come from the level and the
        // unknown id, but not from the price.
        _client.Arrange(c => c.WithTower(Flame, level: 10).WithGold(1_000_000).WithItem(131, 100));
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(new LevelUpTowerReq { _id = Flame }));
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(new LevelUpTowerReq { _id = 3999 }));
        Assert.Equal(1_000_000, _client.Count(DesignItem._moneyId));
    }

    [Fact]
    public void A_party_reply_holds_all_three_line_ups_and_outlasts_a_restart()
    {
        _client.Arrange(c => c.WithPet(Fox).WithTower(Flame).WithTower(Frost).WithItem(9012, 1));

        SetPartyAck reply = _client.Ok<SetPartyAck>(Set(SlotType.Tower, Frost, Flame, 0));

        // The request names the tower line-up alone, yet the reply carries the others too, so a
        // client can replace its whole list with it.
        Assert.Equal([1, 2, 3], reply._partyList.Select(party => party._slot).Order());
        Assert.Equal([Frost, Flame, 0], Members(reply, SlotType.Tower));
        _server.Restart();
        Assert.Equal([Frost, Flame, 0], Members(_client.Reconnect().Ok<GetPartyAck>(new GetPartyReq())._partyList, SlotType.Tower));
    }

    /// <summary>
    /// The text says which rule the row breaks and becomes the failure message. The rows rely on
    /// the arrangement in the test below: one pet, no item for a second pet slot and a tower still
    /// at level 0.
    /// </summary>
    public static TheoryData<string, SlotType, long[]> Refused => new()
    {
        { "a pet not owned", SlotType.Pet, [Wolf, 0, 0] },
        { "a pet in a locked slot", SlotType.Pet, [0, Fox, 0] },
        { "a pet twice", SlotType.Pet, [Fox, Fox, 0] },
        { "two slots only", SlotType.Pet, [Fox, 0] },
        { "a tower of level 0", SlotType.Tower, [Flame, 0, 0] },
        { "no hero", SlotType.Character, [] },
        { "a hero not owned", SlotType.Character, [999] },
        { "no such line-up", SlotType.Max, [0, 0, 0] },
    };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_line_up_that_breaks_a_rule_is_refused_and_the_old_one_stays(string rule, SlotType slot, long[] members)
    {
        _client.Arrange(c => c.WithPet(Fox, slot: 1).WithTower(Flame, level: 0));
        var before = _client.Ok<GetPartyAck>(new GetPartyReq())._partyList;

        Assert.True(_client.ResultOf(Set(slot, members)) == STATE_NOT_SYNC, rule);
        // Each reply builds new lists, so they are compared by content and not by reference.
        Assert.Equivalent(before, _client.Ok<GetPartyAck>(new GetPartyReq())._partyList);
    }

    [Fact]
    public void A_hero_leads_only_once_and_a_pet_takes_a_slot_that_its_item_opened()
    {
        // Hero line-ups hold the index of the owned hero, while those of pets and towers hold
        // design ids.
        long lead = _client.Inspect(c => c.Get<Roster>().Heroes[0]._idx);
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Set(SlotType.Character, lead, lead)));

        // The slot item makes the difference to the refused rows above, where the second slot is
        // still locked.
        _client.Arrange(c => c.WithPet(Fox).WithPet(Wolf).WithItem(SecondPetSlot, 1));
        Assert.Equal([Wolf, Fox, 0], Members(_client.Ok<SetPartyAck>(Set(SlotType.Pet, Wolf, Fox, 0)), SlotType.Pet));
    }

    /// <summary>
    /// Packs one line-up into a request; the number of members is passed on unchecked so that wrong
    /// lengths can be tried.
    /// </summary>
    private static SetPartyReq Set(SlotType slot, params long[] members) =>
        new() { _partyList = [new Party { _slot = (int)slot, _charIdxList = [.. members] }] };

    private static List<long> Members(SetPartyAck reply, SlotType slot) => Members(reply._partyList, slot);

    /// <summary>
    /// Throws when the reply lacks the line-up or holds it twice, so a malformed list fails the
    /// test as well.
    /// </summary>
    private static List<long> Members(List<Party> parties, SlotType slot) => parties.Single(party => party._slot == (int)slot)._charIdxList;
}
