/*
 * Checks the widget that shows a cost as cards and tells whether the player can pay it. Each test
 * builds an empty grid in a showroom, attaches the widget to it and compares its verdict with the
 * fixed stock of 100 gold and 4 medals from the constructor. Showroom state is global, so it is
 * disposed after each test.
 */
namespace Tierwatch.Game.Tests;

public sealed class CheckConsumeTests : IDisposable
{
    private const int Medal = 101;
    private readonly Showroom _game = Showroom.Open();

    public CheckConsumeTests()
    {
        var inventory = Global.Instance._inventory;
        // Must come before any count is read: until loading is finished, the inventory answers -1
        // instead of a number.
        inventory._item.FinishLoading();
        inventory.Add(new List<ItemMoney> { new() { _designId = DesignItem._moneyId, _count = 100 } });
        inventory.Add(new Item { _designId = Medal, _count = 4 });
    }

    private static string Shortage => TableManager.String(TextId.NotEnough);

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(100, 4, CheckConsume.ConsumeResult.Complete)]
    [InlineData(101, 4, CheckConsume.ConsumeResult.Fail)]
    [InlineData(100, 5, CheckConsume.ConsumeResult.Fail)]
    public void A_cost_is_paid_only_when_every_item_is_there(long gold, long medals, CheckConsume.ConsumeResult expected)
    {
        var cost = _game.Add("""<Grid name="Cost" cell="110,0" />""")["Cost"];
        // The third entry has an id that gets no card, so two children are expected below, and it
        // does not turn a payable cost into a failure although none is owned.
        var widget = CheckConsume.Add(cost, [new ItemReward(DesignItem._moneyId, gold), new ItemReward(Medal, medals), new ItemReward(424_242, 1)]);

        Assert.Equal(expected, widget.GetResult(isMsg: false));
        Assert.Equal(2, cost.Children.Count);
        // The silent query comes first. After the other one the message would be on screen and
        // this check could no longer tell the two apart.
        Assert.False(_game.Pass(0.1f).Says(Shortage));
        Assert.Equal(expected, widget.GetResult(isMsg: true));
        Assert.Equal(expected == CheckConsume.ConsumeResult.Fail, _game.Pass(0.1f).Says(Shortage));
    }

    [Fact]
    public void A_new_cost_replaces_the_cards_and_an_empty_one_passes()
    {
        var cost = _game.Add("""<Grid name="Cost" cell="110,0" />""")["Cost"];
        var widget = CheckConsume.Add(cost, [new ItemReward(DesignItem._moneyId, 500), new ItemReward(Medal, 1)]);

        // With nothing to pay there is nothing to lack, so the verdict turns from a shortage of
        // 400 gold into Complete.
        widget.Init([]);

        Assert.Empty(cost.Children);
        Assert.Equal(CheckConsume.ConsumeResult.Complete, widget.GetResult(isMsg: true));
    }
}
