/*
 * Plays a scripted game client against a server and checks the bag popup: how cards are laid out,
 * how items are chosen and sold, and how long presses and the back key behave. Each test builds
 * its own player, sets the holdings before AtLobby, opens the bag with OpenBag and then drives it
 * by taps on node paths. CardOf and Card find a card by the design id it holds at that moment, so
 * they are called anew after a step that may move the cards. Checks read the client's nodes and,
 * where a sale matters, the server's own counts through OnServer.
 */
using static Tierwatch.Game.Tests.BagJourneys;

namespace Tierwatch.Game.Tests;

public sealed class BagJourneyTests
{
    [Fact]
    public void Pet_treats_and_tower_cores_show_in_the_bag()
    {
        using var game = Player.Returning().Owning(121, 12).Owning(131, 4).AtLobby().OpenBag();
        Assert.Equal((12, 4), (game.Card(121).Held!._count, game.Card(131).Held!._count));
    }

    [Fact]
    public void Ten_cards_fit_a_row_and_the_order_button_shows_its_key_and_direction()
    {
        // The returning player's own items are cleared first, so the bag holds just the 23 kinds
        // of ManyKinds, one of each.
        var player = Player.Returning().Arrange(c => c.Get<Tierwatch.Server.Bag>().Items.Clear());
        Array.ForEach(ManyKinds, kind => player.Owning(kind, 1));
        using var game = player.AtLobby().OpenBag();

        var list = game.Find("PositionList").FirstInTree<ItemList>()!;
        // Rows and slots can be active without holding an item, so only rows with at least one
        // held card are kept.
        var rows = list.Node.FirstInTree<RecycledRows>()!.Node.Children.Where(row => row.Active && row["Grid"].Children.Any(slot => slot.Need<ItemCard>().Held is not null)).ToList();
        // 23 kinds at ten to a row give 10, 10 and 3; the short last row still has ten slots, as
        // the next check asks.
        Assert.Equal([10, 10, 3], rows.Select(row => row["Grid"].Children.Count(slot => slot.Need<ItemCard>().Held is not null)));
        Assert.All(rows, row => Assert.Equal(10, row["Grid"].Children.Count));

        var scroll = list.Node.Need<ScrollView>("Item/ScrollView");
        var view = Rect.Around(scroll.Node.GlobalPosition, scroll.Size);
        // The hit areas are moved by each slot's matrix so that they can be compared with the view
        // rectangle, which is built from a global position.
        var faces = rows[0]["Grid"].Children.Select(slot => slot.Need<HitArea>().Rect.Transformed(slot.Matrix)).ToList();
        Assert.All(faces, face => Assert.True(face.Width >= 64 && face.Min.X >= view.Min.X && face.Max.X <= view.Max.X, $"{face} in {view}"));
        // Zipping the row with itself shifted by one pairs each card with its right-hand
        // neighbour.
        Assert.All(faces.Zip(faces.Skip(1)), pair => Assert.False(pair.First.Overlaps(pair.Second)));

        var order = game.Find<Button>("Sort/Fame");
        // The names are copied into an array before the tap, so the later comparison is not made
        // against the live list.
        string[] before = [.. list.Sort._viewList.Select(item => item.GetName())];
        Assert.Equal(("subbt01-yellow", "tri"), (order.NormalImage, game.Find<Sprite>("Sort/Fame/Arrow").Image));
        game.Tap("Sort/Fame");
        Assert.Equal(("subbt01-yellow", "tri-up"), (order.NormalImage, game.Find<Sprite>("Sort/Fame/Arrow").Image));
        Assert.Equal(before, list.Sort._viewList.Select(item => item.GetName()));
    }

    [Fact]
    public void Part_of_a_stack_is_sold_for_the_gold_shown_and_stays_sold_after_a_restart()
    {
        using var game = Player.Returning(gold: 0).Owning(Medal, 12).Owning(Crest, 1).AtLobby().OpenBag();
        // The argument is evaluated after the first tap has run, so CardOf looks the medal up when
        // sell mode is already on.
        game.Tap("Browse/Sell").Tap(game.CardOf(Medal));
        Assert.Equal(TableManager.String(TextId.SellCount, 12), game.Text("ItemInfoSell/TopInfo/Select"));
        // The amount starts at the whole stack of 12, and seven steps to the left leave 5.
        for (int i = 0; i < 7; i++)
        {
            game.Tap("CountSlider/Left");
        }

        game.Tap("ItemInfoSell/Sell").Pass(0.5f);
        Assert.Equal("- 5", game.Text($"{game.CardOf(Medal)}/PartSell/Label"));
        // The crest is a single piece, so the tap checks it directly without asking for an amount.
        // Five medals at 50 and one crest at 500 make the 750 shown below.
        game.Tap(game.CardOf(Crest));
        Assert.True(game.Card(Crest).Node["On/Check"].Active);
        Assert.Equal("750", game.Text("SellMode/SellInfo/Gold/Icon/Count"));

        game.Tap("SellMode/Sell");
        Assert.Equal("750", game.Text("ItemInfoSellConfirm/SellInfo/Gold/Icon/Count"));
        game.Tap("ItemInfoSellConfirm/Sell").Ready().Pass(0.5f);

        // Read from the server, not the screen: 12 - 5 = 7 medals, no crest, and 750 gold on a
        // start of 0.
        Assert.Equal((7L, 0L, 750L), game.OnServer(c => (c.Count(Medal), c.Count(Crest), c.Count(DesignItem._moneyId))));
        Assert.Equal("0", game.Text("SellMode/SellInfo/Gold/Icon/Count"));
        Assert.False(game.Card(Medal).Node["On/PartSell"].Active);
        // After a restart the bag is filled anew, which shows that the sale was stored and not
        // just drawn.
        game.Restart().OpenBag();
        Assert.Equal("7", game.Text($"{game.CardOf(Medal)}/Count"));
        Assert.DoesNotContain(game.Find("PositionList").AllInTree<ItemCard>(), card => card.Held?._designId == Crest);
    }

    [Fact]
    public void In_sell_mode_unsellable_items_are_barred_the_back_key_leaves_the_mode_and_an_empty_sale_sends_nothing()
    {
        using var game = Player.Returning(gold: 0).Owning(Medal, 1).Owning(HeroTicket, 1).AtLobby().OpenBag();
        game.Tap("Browse/Sell").Pass(0.5f);
        Assert.True(game.Card(HeroTicket).IsProhibition());
        game.Tap(game.CardOf(HeroTicket));
        // With only a barred item tapped nothing is chosen, so the sale ends in a message.
        game.Tap("SellMode/Sell");
        Assert.True(game.Says(TableManager.String(TextId.NothingChosen)));

        // A single piece is chosen at once, and a second tap takes it out again.
        game.Tap(game.CardOf(Medal));
        Assert.Equal("50", game.Text("SellMode/SellInfo/Gold/Icon/Count"));
        game.Tap(game.CardOf(Medal));
        Assert.Equal("0", game.Text("SellMode/SellInfo/Gold/Icon/Count"));
        // The medal is chosen again before going back, so the mode is left with a choice pending;
        // the request count below covers that case as well as the empty sale.
        game.Tap(game.CardOf(Medal)).Back().Pass(0.5f);

        Assert.True(PopupManager.Instance.IsOpenPopup<PopupItem>());
        Assert.False(game.Shows("SellMode"));
        Assert.False(game.Card(HeroTicket).IsProhibition());
        Assert.Equal(0, game.Wire.Count("SellItem/"));
        // The first back key only ended sell mode; this second one closes the popup.
        game.Back();
        Assert.False(PopupManager.Instance.IsOpenPopup<PopupItem>());
    }

    [Fact]
    public void A_sale_that_the_server_refuses_keeps_the_items_and_the_gold()
    {
        using var game = Player.Returning(gold: 0).Owning(Medal, 3).AtLobby().OpenBag();
        // The amount is left untouched, so the request will ask for all three medals.
        game.Tap("Browse/Sell").Tap(game.CardOf(Medal)).Tap("ItemInfoSell/Sell").Pass(0.5f).Tap("SellMode/Sell");

        // Spent elsewhere in the meantime.
        game.Owning(Medal, 1).Tap("ItemInfoSellConfirm/Sell").Settle().Pass(1);

        // Owning set the server's stack to 1 while the client still asked for 3. The refusal must
        // leave that one medal and pay no gold.
        Assert.Equal((1L, 0L), game.OnServer(c => (c.Count(Medal), c.Count(DesignItem._moneyId))));
    }

    [Fact]
    public void A_card_held_still_shows_the_item_once_and_a_new_press_counts_from_the_start()
    {
        using var game = Player.Returning(gold: 0).Owning(Medal, 1).AtLobby().OpenBag();
        game.Tap("Browse/Sell").Pass(0.5f);
        // Counts the open info popups afresh on each call, so a second one opened by the same
        // press would be noticed.
        int Shown() => game.All("ItemInfoNormal").Count;

        game.Press(game.CardOf(Medal)).Pass(0.45f);
        Assert.Equal(0, Shown());
        // The press has now lasted 0.75 s; the popup has to appear between 0.45 s and this point.
        game.Pass(0.3f);
        Assert.Equal(1, Shown());
        game.Pass(1.5f).Release();
        Assert.Equal(1, Shown());
        game.Tap("ItemInfoNormal/Close").Pass(0.5f);
        // Gold of 0 proves that letting go after a long press does not also choose the medal, as a
        // short tap would.
        Assert.Equal("0", game.Text("SellMode/SellInfo/Gold/Icon/Count"));

        // A second press counts from the start again.
        game.Press(game.CardOf(Medal)).Pass(0.45f);
        // Time carried over from the first press, held for 2.25 s, would already have opened the
        // popup here.
        Assert.Equal(0, Shown());
        game.Pass(0.3f).Release();
        Assert.Equal(1, Shown());
    }

    [Fact]
    public void The_sell_bar_leaves_the_last_row_of_a_long_bag_in_sight()
    {
        var player = Player.Returning(gold: 0);
        Array.ForEach(ManyKinds, kind => player.Owning(kind, 1));
        using var game = player.AtLobby().OpenBag();
        game.Tap("Browse/Sell").Pass(0.5f);

        // The long bag makes the list scroll; the bar must stay clear of the scroll view itself,
        // or the last row would end up beneath it.
        var scroll = game.Find("PositionList").FirstInTree<ScrollView>()!;
        var view = Rect.Around(scroll.Node.GlobalPosition, scroll.Size);
        var bar = Widget.BoundsOf(game.Find("SellMode"), game.Find("Item"));
        Assert.False(bar.Overlaps(view), $"the sell bar {bar} lies over the list {view}");
    }

    [Fact]
    public void An_item_whose_design_names_no_frame_is_drawn_on_the_common_one()
    {
        const string Framed = "image=\"medal\"\n       backGroundFolder=\"Common/\" backGroundAtlas=\"Kit\" backGroundImage=\"slot_blue\"";
        // Takes the three frame attributes from the medal and leaves its image. Being declared
        // before the game, the edited content is disposed after it.
        using var edited = EditedContent.Of("bundles/XmlConvert/Item.xml", Framed, "image=\"medal\"");
        var player = Player.Returning().Owning(Medal, 1);
        // The content path has to be set before AtLobby starts the game with it.
        player.Content = edited.Path;
        using var game = player.AtLobby().OpenBag();

        var frame = game.Card(Medal).Node.Need<Sprite>("On/Background");
        Assert.Equal(("Prefab_Common", "icon_base_01"), (frame.Atlas?.Name, frame.Image));
    }
}
