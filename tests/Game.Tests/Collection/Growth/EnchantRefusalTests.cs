/*
 * Checks that the enchant popup answers a tap on its button with the right reason when the enchant
 * cannot be done. The popup is opened directly on a made-up hero in a showroom, without a server.
 * Each test prepares the hero and the tables first, because the popup is built from them when Open
 * runs.
 */
using System.Text;

namespace Tierwatch.Game.Tests;

public sealed class EnchantRefusalTests : IDisposable
{
    private readonly Showroom _game = Showroom.Open();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// In the first two rows the popup stays on the step it opens with. Browsing left from level 1
    /// shows a step already reached, and browsing right from level 0 one that is not yet due, so
    /// each gets its own reason.
    /// </summary>
    [Theory]
    [InlineData(0, "", TextId.FillEverySlot)]
    [InlineData(5, "", TextId.EnchantReached)]
    [InlineData(1, "LeftButton", TextId.EnchantReached)]
    [InlineData(0, "RightButton", TextId.EnchantInOrder)]
    public void An_enchant_out_of_turn_is_refused_with_its_reason(int reached, string browse, int reason)
    {
        Open(new Character { _designId = 1001, _enchantLevel = reached, _equip = [.. new bool[6]] });
        if (browse != "")
        {
            _game.Tap(browse);
        }

        _game.Tap("CharacterEnchant/Enchant");

        Assert.True(_game.Pass(0.1f).Says(TableManager.String(reason)));
    }

    [Fact]
    public void A_series_without_steps_shows_no_slots_and_refuses()
    {
        var steps = TableManager.Get<DesignCharacterEnchant>();
        // Leaves a single step that belongs to type 9, so the series of hero 1001 has none.
        // CalcData then rebuilds what is derived from the rows, and both must happen before the
        // popup opens.
        steps.LoadXml([new AssetFile("CharacterEnchant.xml", Encoding.UTF8.GetBytes("<Root><Row id='1' type='9' enchantLevel='1' /></Root>"))]);
        steps.CalcData();

        Open(new Character { _designId = 1001, _equip = [.. new bool[6]] });
        _game.Tap("CharacterEnchant/Enchant");

        Assert.Empty(_game.Find("Condition/Grid").Children);
        Assert.Equal("0 / 0", _game.Text("Condition_Num"));
        Assert.True(_game.Pass(0.1f).Says(TableManager.String(TextId.NotAvailable)));
    }

    private void Open(Character hero)
    {
        // The popup counts the items its slots need, and the counts are numbers only after loading
        // is finished.
        Global.Instance._inventory._item.FinishLoading();
        PopupManager.Instance.Show<PopupCharacterEnchant>()!.InitPopup(hero);
        _game.Settle().Pass(0.5f);
    }
}
