/*
 * Checks that the game and the server agree on time-limited bonuses: which groups are on, how much
 * each takes off or adds to a price, and what the screens show of them. Some tests talk to a
 * TestServer over a WireClient, others drive a whole game through Player and look into its server
 * with OnServer. The game holds its groups in EventBuffManager.instance and sends them along with
 * a request; the server then grants the bonus or refuses the request. Expected prices are worked
 * out from the design tables, then compared with labels and with the gold left.
 */
using System.Globalization;
using Tierwatch.Server;
using static Tierwatch.Game.EventBuff.type;

namespace Tierwatch.Game.Tests;

public sealed class HotTimeTests
{
    [Fact]
    public void Every_day_of_the_week_the_server_announces_a_group_that_is_on()
    {
        // Seven steps of one day meet each weekday once, whichever day the server's clock starts
        // on.
        using var server = new TestServer();
        WireClient client = server.Connect();

        for (int day = 0; day < 7; day++)
        {
            // The groups travel as JSON text inside the reply, so they need a second read. They
            // are asked for again each day, and judged by the server's clock, not the machine's.
            var groups = WireJson.Read<List<EventBuffGroup>>(client.Ok<GetEventBuffAck>(new GetEventBuffReq())._strBuffGroupList)!;
            DateTime now = server.Running.Realm.Now;
            Assert.NotEmpty(EventBuffManager.ActiveGroups(groups, now, null, false));
            server.Time.Advance(TimeSpan.FromDays(1));
        }
    }

    /// <summary>
    /// GetValue and BuffBonus answer with the amount to take off, not with the lowered price: 200
    /// of 1000 here. A request without groups gets 0 from the server, even while the bonus is on.
    /// </summary>
    [Fact]
    public void A_price_is_lowered_only_for_a_request_that_carries_the_groups_the_server_has_on()
    {
        using var game = Player.Returning().AtLobby();
        var cheaper = new EventBuffUserValue { _characterId = 1001, _characterLevel = 2 };
        List<EventBuffGroup> shown = EventBuffManager.instance.GetClientBuffGroupList([character_levelUp_price_down], false);

        long onShow = EventBuffManager.instance.GetValue(shown, 1000, character_levelUp_price_down, cheaper);
        long charged = game.OnServer(c => c.BuffBonus(new ReqParam { _activeBuffGroup = shown }, character_levelUp_price_down, 1000, cheaper));
        long unasked = game.OnServer(c => c.BuffBonus(new ReqParam(), character_levelUp_price_down, 1000, cheaper));
        // The same groups give nothing at level 11, where level 2 got 200.
        long tooHigh = EventBuffManager.instance.GetValue(shown, 1000, character_levelUp_price_down, new() { _characterLevel = 11 });

        Assert.Equal((200, 200, 0, 0), (onShow, charged, unasked, tooHigh));
    }

    [Fact]
    public void Groups_that_are_not_the_servers_are_refused_as_out_of_date()
    {
        using var game = Player.Returning().AtLobby();
        List<EventBuffGroup> held = EventBuffManager.instance.GetClientBuffGroupList(null, false);
        // Day 7 lies outside the weekdays 0 to 6, so this group is not tied to a weekday, and its
        // id is not among those the server runs.
        var ended = new EventBuffGroup { _groupId = 99, _dayOfWeek = 7 };

        // One list has a group too many and the other lacks group 1, so the server must compare
        // both ways; looking up just the sent groups would let the second list pass.
        foreach (List<EventBuffGroup> sent in new[] { [.. held, ended], held.Where(group => group._groupId != 1).ToList() })
        {
            var refusal = Assert.Throws<Refusal>(() => game.OnServer(c =>
                c.BuffBonus(new ReqParam { _activeBuffGroup = sent }, character_levelUp_price_down, 1000, new())));
            Assert.Equal(WWWData.STATE.STATE_EVENT_BUFF_NOT_SYNC, refusal.Code);
        }
    }

    [Fact]
    public void Hot_times_for_a_hero_who_does_not_exist_keep_the_server_from_starting()
    {
        // The edited copy is declared before the game, so it is disposed after it and outlives the
        // server that reads it.
        using var edited = EditedContent.Of("server/EventBuffs.json", "[ 1009, 1010 ]", "[ 1009, 1099 ]");
        using var game = Player.Returning();
        game.Content = edited.Path;

        // The content is read at the start of the server, so the path has to be set before this
        // call.
        var error = Assert.Throws<InvalidDataException>(() => game.StartServer());
        Assert.Contains("the hero 1099", error.Message);
    }

    /// <summary>
    /// The three texts are an empty one, a well-formed list with nothing in it, and JSON that
    /// breaks off. Even the well-formed empty list must not wipe what the game holds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("[]")]
    [InlineData("[{\"_groupId\": \"twelve\"")]
    public void A_reply_without_readable_hot_times_keeps_the_ones_held(string text)
    {
        using var game = Player.Returning().AtLobby();
        // The ids are copied out before the reply is handled, because a reference to the manager's
        // own list would change with it and the comparison would prove nothing.
        List<long> held = [.. EventBuffManager.instance._eventBuffGroupList.Select(group => group._groupId)];

        var fetch = new WWWGetEventBuff();
        // The reply is filled in by hand and handled directly, with no request sent.
        fetch.GetAck<GetEventBuffAck>()._strBuffGroupList = text;
        fetch.Ack();

        // Without this, two empty lists would count as equal.
        Assert.NotEmpty(held);
        Assert.Equal(held, EventBuffManager.instance._eventBuffGroupList.Select(group => group._groupId));
    }

    [Fact]
    public void A_hero_level_up_costs_less_while_the_training_days_are_on()
    {
        using var server = new TestServer();
        WireClient client = server.Connect();
        var groups = WireJson.Read<List<EventBuffGroup>>(client.Ok<GetEventBuffAck>(new GetEventBuffReq())._strBuffGroupList)!;
        // Narrowed to the groups that touch this price, and put in order, before they are sent.
        List<EventBuffGroup> shown = EventBuffManager.Ordered(
            EventBuffManager.ActiveGroups(groups, server.Running.Realm.Now, [character_levelUp_price_down], false));

        long Paid(List<EventBuffGroup> sent)
        {
            // Both the hero and the gold are set back on each call, so the two payments are for
            // the same step from level 1 and differ just by the discount.
            client.Arrange(c => c.WithHero(1001, level: 1).WithGold(10_000));
            long idx = client.Inspect(c => c.Get<Roster>().FindDesign(1001)!._idx);
            client.Ok<UpLevelCharacterAck>(new UpLevelCharacterReq { _char = new Character { _idx = idx }, _activeBuffGroup = sent });
            return 10_000 - client.Count(DesignItem._moneyId);
        }

        // An empty list is accepted and pays the full price; it is not refused as out of date.
        long full = Paid([]);
        Assert.Equal(full - (full / 5), Paid(shown));
    }

    [Fact]
    public void The_hero_popup_shows_the_discounted_price_and_the_server_charges_it()
    {
        using var game = Player.Returning(gold: 10_000).AtLobby().OpenHeroes();
        Character wren = Global.Instance._inventory._char.FindCharacter(1001)!;
        DesignCharacterLevel.Data next = HeroPrice.NextLevel(
            wren, wren.GetDesignCharacter(), TableManager.Get<DesignCharacterUpgrade>(), TableManager.Get<DesignCharacterLevel>())!;
        // Base is the price before any discount, which the label and the charge are measured
        // against.
        long full = HeroPrice.LevelUp(next, TableManager.Get<DesignCharacterGrade>().GetData(wren._grade)!)!.Value.Base;

        // The label groups its digits, as in 1,234, which a plain parse would reject.
        long shown = long.Parse(game.Text("LevelUp/Price"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
        game.Tap("LevelUp");

        // Whole-number division rounds the discount down: a full price of 1,234 loses 246 and
        // shows 988.
        Assert.Equal(full - (full / 5), shown);
        Assert.Equal(10_000 - shown, game.OnServer(c => c.Count(DesignItem._moneyId)));
    }

    [Fact]
    public void The_heroes_that_a_hot_time_names_alone_get_its_discount()
    {
        const int Wren = 1001, Ember = 1009;
        using var game = Player.Returning(gold: 10_000).Arrange(c => c.WithHero(Wren, level: 5).WithHero(Ember, level: 5)).AtLobby().OpenHeroes();

        (long Full, long Shown, bool Marked) Price(int designId)
        {
            // Selects the hero by the name on its card, then lets the popup catch up before its
            // labels are read. The hero stays selected afterwards.
            game.Tap($"PositionList/'{TableManager.String(TableManager.Get<DesignCharacter>()[designId]._name)}'").Pass(0.3f);
            Character hero = Global.Instance._inventory._char.FindCharacter(designId)!;
            DesignCharacterLevel.Data next = HeroPrice.NextLevel(
                hero, hero.GetDesignCharacter(), TableManager.Get<DesignCharacterUpgrade>(), TableManager.Get<DesignCharacterLevel>())!;
            long full = HeroPrice.LevelUp(next, TableManager.Get<DesignCharacterGrade>().GetData(hero._grade)!)!.Value.Base;
            long shown = long.Parse(game.Text("LevelUp/Price"), NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            return (full, shown, game.Shows("Level/HotTime"));
        }

        var wren = Price(Wren);
        var ember = Price(Ember);
        // This levels up Ember, because Price(Ember) ran last; swapping the two calls would make
        // the gold check at the end fail.
        game.Tap("LevelUp");

        // Both have the training days' fifth off; Ember also has the quarter of Fire and Ice.
        Assert.Equal(wren.Full - (wren.Full / 5), wren.Shown);
        // The discounts are added, not applied one after the other: 1,000 loses 200 and 250 and
        // costs 550, where chaining them would give 600. The decimal factor keeps the product
        // exact before the cast drops the fraction.
        Assert.Equal(ember.Full - (long)(ember.Full * 0.45m), ember.Shown);
        Assert.True(wren.Marked && ember.Marked);
        Assert.Equal(10_000 - ember.Shown, game.OnServer(c => c.Count(DesignItem._moneyId)));
    }

    [Fact]
    public void The_banner_that_leads_to_the_hot_times_ends_when_the_everyday_hot_time_does()
    {
        using var game = Player.Returning().AtLobby();
        var banner = Global.Instance._eventManager.GetEvent(101)!;
        // A day outside 0 to 6 marks a group that is bound to no weekday.
        var everyday = EventBuffManager.instance.GetClientBuffGroupList(null, true).Where(group => group._dayOfWeek is < 0 or > 6).ToList();

        // Assert.All passes on an empty list, so this has to come first.
        Assert.NotEmpty(everyday);
        // Dates alone are compared; the two may end at different hours of that day.
        Assert.All(everyday, group => Assert.Equal(group._endTime.Date, banner._eventEndTime.Date));
    }

    [Fact]
    public void The_manage_tab_and_the_hero_popup_ask_one_price_for_the_same_level()
    {
        using var game = Player.Returning(gold: 10_000).AtLobby().OpenHeroes();
        // The text itself is kept, so the two labels must agree in format as well as in amount.
        string popup = game.Text("LevelUp/Price");
        game.Tap("Close").Tap("Menu/Manage");

        Assert.Equal(popup, game.Text("LevelUpBtn/Label"));
    }

    [Fact]
    public void A_hot_time_for_two_heroes_shows_their_cards_and_explains_them_and_the_quiet_one_is_not_listed()
    {
        using var game = Player.Returning().AtLobby();
        game.OpenEvents("Event_101").Tap("Button_Move").Then(QuickNotice.RemoveALL).Pass(0.5f).Picture("hot-time-heroes");

        // The whole list is compared, so a group that should stay quiet would fail it by
        // appearing.
        Assert.Equal(
            ["Workshop Wednesday", "Fire and Ice", "Training Days"],
            game.All("HotTime/Group/Title/Name").Select(name => name.Need<Label>().Text));
        var cards = game.Find<Grid>("HotTime/PositionCharCondition/Grid").Items;
        Assert.Equal([1009, 1010], cards.Select(card => card.Need<ItemCharacterCard>().GetCharacter()!._designId));
        // The information button hangs on the last card, so it must follow when the number of
        // heroes changes.
        Assert.Same(cards[^1], game.Find("HotTime/Information_anchor").Parent);

        // The bonus's line sits under the heroes, not across them.
        var condition = game.All("HotTime/PositionCharCondition").Single(position => position.Children.Count > 0);
        // Both boxes are measured against the scene root, as they have different parents. Y grows
        // upwards, so the line is below when its top is no higher than the bottom of the heroes.
        var heroes = Widget.BoundsOf(condition, game.Host.Scenes.Root);
        var line = Widget.BoundsOf(condition.Parent!["PositionBuffSet"], game.Host.Scenes.Root);
        Assert.True(line.Max.Y <= heroes.Min.Y, $"The line, at {line}, overlaps the heroes, at {heroes}.");

        game.Tap("HotTime/Information_anchor/Information").Picture("hot-time-heroes-tip");
        Assert.True(game.TipsBeside("HotTime/Information_anchor/Information"));
        Assert.Equal(TableManager.String(TextId.HotTimeHeroesTip), game.Text("SimpleToolTip/Label"));
        game.Tap("SimpleToolTip/Back");
        Assert.False(game.Shows("SimpleToolTip/Back"));
    }

    [Fact]
    public void A_hot_time_that_is_not_listed_still_raises_the_price_of_what_it_names()
    {
        const int StarRune = 116;
        // With no gold at the start, the gold at the end is exactly what the sale paid.
        using var game = Player.Returning(gold: 0).Owning(StarRune, 1).AtLobby().OpenBag();
        game.Tap("Browse/Sell").Tap(game.CardOf(StarRune));

        int full = TableManager.Get<DesignItem>()[StarRune]._sellItemValue;
        // Here the bonus is added to the value: an item worth 100 would sell for 120. The label,
        // the mark and the server's payment must all follow it.
        Assert.Equal(Util.Format("{0}", full + (full / 5)), game.Text("SellMode/SellInfo/Gold/Icon/Count"));
        Assert.True(game.Shows("SellMode/SellInfo/Gold/HotTime"));
        game.Tap("SellMode/Sell").Tap("ItemInfoSellConfirm/Sell").Ready();
        Assert.Equal(full + (full / 5), game.OnServer(c => c.Count(DesignItem._moneyId)));
    }
}
