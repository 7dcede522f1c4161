/*
 * Tests the growth commands of heroes against a test server without any screen: level, grade,
 * enchant and magic draws. Each test starts a fresh server with one connected client and arranges
 * stock or hero levels as needed. Commands then run in an order that mixes allowed and refused
 * steps, since a refusal often depends on what the step before has done or spent. Stored state is
 * read back through queries, in places after a reconnect.
 */
using Tierwatch.Server;
using static Tierwatch.Game.WWWData.STATE;

namespace Tierwatch.Game.Tests;

public sealed class HeroGrowthServerTests : IDisposable
{
    private const int Wren = 1001;
    private const int Medal = 101;
    private const int Cinder = 31;
    private const int FateDust = 103;
    private static readonly int[] s_runes = [111, 112, 113];

    private readonly TestServer _server = new();
    private readonly WireClient _client;

    public HeroGrowthServerTests() => _client = _server.Connect();

    public void Dispose() => _server.Dispose();

    [Fact]
    public void Levels_are_paid_up_to_the_cap_and_a_grade_begins_again_at_level_1()
    {
        _client.Arrange(c => c.WithHero(Wren, level: 8, grade: 2).WithGold(8_000).WithItem(Medal, 15));

        Character ninth = _client.Ok<UpLevelCharacterAck>(Level())._chars[0];
        // At level 9 the hero is one short of the cap, so the grade is refused although gold and
        // medals suffice.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Grade()));
        _client.Ok<UpLevelCharacterAck>(Level());
        // Level 10 is the cap. Over 5,000 gold is left at this point, so the refusal is not about
        // the price.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Level()));
        UpGradeCharacterAck graded = _client.Ok<UpGradeCharacterAck>(Grade());

        // Grade 2 prices levels at 1.25: 1,162 and 1,375 for levels 9 and 10, then 5,000 gold and 15 medals for grade 3.
        Assert.Equal(9, ninth._level);
        Assert.Equal((3, 1), (graded._chars[0]._grade, graded._chars[0]._level));
        // Gold: 8,000 - 1,162 - 1,375 - 5,000 = 463. All 15 medals are spent.
        Assert.Equal([463, 0], graded._itemMoneys.Concat<Item>(graded._items).Select(item => item._count));
        _server.Restart();
        Assert.Equal((3, 1), Stored(_client.Reconnect()));
    }

    [Fact]
    public void A_shortage_or_a_stale_hero_is_refused_and_changes_nothing()
    {
        // Everything for grade 2 is there except a single gold piece of the 1,000.
        _client.Arrange(c => c.WithHero(Wren, level: 10).WithGold(999).WithItem(Medal, 5));
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Grade()));
        // No hero has this index, as after a client's list has gone stale.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(new UpLevelCharacterReq { _char = new Character { _idx = 999 } }));
        Assert.Equal((999, 5, (1, 10)), (_client.Count(DesignItem._moneyId), _client.Count(Medal), Stored(_client)));
    }

    [Fact]
    public void An_enchant_takes_one_item_per_slot_and_is_free_once_they_are_filled()
    {
        _client.Arrange(c => s_runes.Aggregate(c, (context, rune) => context.WithItem(rune, 1)));

        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Enchant()));
        // The first step has three slots, so a fourth does not exist for it yet.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Equip(4)));
        _client.Ok<EquipItemCharacterAck>(Equip(1));
        // Slot 1 is filled already, so its item cannot be put in twice.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Equip(1)));
        _client.Ok<EquipItemCharacterAck>(Equip(2));
        EquipItemCharacterAck last = _client.Ok<EquipItemCharacterAck>(Equip(3));
        UpEnchantCharacterAck enchanted = _client.Ok<UpEnchantCharacterAck>(Enchant());

        Assert.Equal([true, true, true, false, false, false], last._chars[0]._equip);
        Assert.Equal([0, 0, 0], s_runes.Select(_client.Count));
        Assert.Equal(1, enchanted._chars[0]._enchantLevel);
        // The enchant empties the slots for the next step. With the three runes used up, filling
        // slot 1 is refused again.
        Assert.All(enchanted._chars[0]._equip, Assert.False);
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Equip(1)));
    }

    [Fact]
    public void A_draw_fills_six_positions_passes_over_locked_ones_and_is_priced_by_their_count()
    {
        // One dust pays for exactly one draw around one locked position.
        _client.Arrange(c => c.WithItem(FateDust, 1));
        var first = _client.Ok<AssignCharacterMagicAck>(Draw()).assignedCharacterMagics;
        Assert.Equal(STATE_WRONG_CHARACTER_MAGIC_POSITION_NO, _client.ResultOf(Lock(7)));
        Assert.True(_client.Ok<LockUnlockCharacterMagicAck>(Lock(3)).isLocked);

        var second = _client.Ok<AssignCharacterMagicAck>(Draw());

        Assert.Equal([1, 2, 3, 4, 5, 6], first.Select(magic => (int)magic.positionNo));
        Assert.Equal([1, 2, 4, 5, 6], second.assignedCharacterMagics.Select(magic => (int)magic.positionNo));
        // A draw costs 5 cinders of the 20 at the start, whether it fills six positions or five.
        // The lock adds one dust to the second draw.
        Assert.Equal((20 - 5 - 5, 0L), (_client.Count(Cinder), _client.Count(FateDust)));
        Assert.Equal(first[2].designID, Magics(_client).Single(magic => magic.positionNo == 3).designID);
        // Ten cinders would pay for another draw, but position 3 is still locked and no dust is
        // left for it.
        Assert.Equal(STATE_NOT_SYNC, _client.ResultOf(Draw()));
    }

    [Fact]
    public void A_hero_with_every_position_locked_cannot_draw()
    {
        _client.Ok<AssignCharacterMagicAck>(Draw());
        for (byte position = 1; position <= HeroGrowthFeature.Positions; position++)
        {
            _client.Ok<LockUnlockCharacterMagicAck>(Lock(position));
        }

        // This is a state of its own and not the general refusal, and it comes although no dust is
        // owned to pay for locks.
        Assert.Equal(STATE_ALL_CHARACTER_MAGICS_LOCKED, _client.ResultOf(Draw()));
        // The same request locks and unlocks: sent for a locked position, it opens it again.
        Assert.False(_client.Ok<LockUnlockCharacterMagicAck>(Lock(6)).isLocked);
        // Position 6 was just unlocked, so the first five are checked, as loaded over a new
        // connection.
        Assert.All(Magics(_client.Reconnect()).Take(5), magic => Assert.True(magic.isLocked));
    }

    /// <summary>
    /// Asks through the ordinary query, so it sees what a client would be told, and throws unless
    /// there is exactly one Wren.
    /// </summary>
    private static (int Grade, int Level) Stored(WireClient client) =>
        client.Ok<GetCharactersAck>(new GetCharactersReq())._chars.Single(hero => hero._designId == Wren) is var hero
            ? (hero._grade, hero._level)
            : default;

    private static List<GetCharacterMagicAck.CharacterMagic> Magics(WireClient client) =>
        [.. client.Ok<GetCharacterMagicAck>(new GetCharacterMagicReq()).characterMagics.OrderBy(magic => magic.positionNo)];

    private static AssignCharacterMagicReq Draw() => new() { characterID = Wren };

    private static LockUnlockCharacterMagicReq Lock(byte position) => new() { characterID = Wren, positionNo = position };

    /// <summary>
    /// Commands name a hero by index, which the server assigns, so it is looked up by design for
    /// each request. Nothing else is filled in, so the outcomes rest on the server's own record of
    /// level and grade.
    /// </summary>
    private Character Hero => new() { _idx = _client.Inspect(c => c.Get<Roster>().FindDesign(Wren)!._idx) };

    private UpLevelCharacterReq Level() => new() { _char = Hero };

    private UpGradeCharacterReq Grade() => new() { _char = Hero };

    private UpEnchantCharacterReq Enchant() => new() { _char = Hero };

    private EquipItemCharacterReq Equip(int slot) => new() { _char = Hero, _equipSlot = slot };
}
