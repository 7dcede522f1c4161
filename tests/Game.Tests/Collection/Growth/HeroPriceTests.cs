/*
 * Prices hero level-ups with HeroPrice.LevelUp from small XML tables made in memory, which Tables
 * turns into asset files and loads as a TableSet, so that each case holds just the rows it needs.
 */
using System.Text;

namespace Tierwatch.Game.Tests;

public sealed class HeroPriceTests
{
    [Theory]
    [InlineData("1.15", 100, 0, 115)] // 114 in double precision
    [InlineData("0.7", 10, 0, 7)] // 6 in double precision
    [InlineData("1.25", 340, 0, 425)]
    [InlineData("1.25", 340, 25, 400)]
    [InlineData("1", 100, 500, 1)]
    public void A_level_is_priced_in_single_precision_and_a_bonus_never_makes_it_free(
        string factor, long count, long bonus, long price)
    {
        var tables = Tables(
            ("Item.xml", """<Root><Row id="1" type="1" /></Root>"""),
            ("CharacterGrade.xml", $"""<Root><Row id="1" levelUpPriceValue="{factor}" /></Root>"""),
            ("CharacterLevel.xml", $"""<Root><Row id="2" type="1" grade="1" level="2" needItemType="1" needItemValue="{count}" /></Root>"""));

        // The bonus comes off after the factor: 340 x 1.25 is 425, less 25 is 400, where taking it
        // off first would give 393.75. With 100 x 1 and a bonus of 500 the price stops at 1.
        var level = HeroPrice.LevelUp(tables.Get<DesignCharacterLevel>()[2], tables.Get<DesignCharacterGrade>()[1], _ => bonus);

        Assert.Equal(new ItemReward(1, price), level?.Cost);
    }

    [Fact]
    public void A_level_row_without_a_price_costs_nothing()
    {
        var tables = Tables(
            ("CharacterGrade.xml", """<Root><Row id="1" levelUpPriceValue="1" /></Root>"""),
            ("CharacterLevel.xml", """<Root><Row id="2" type="1" grade="1" level="2" /></Root>"""));
        // With neither needItemType nor needItemValue in the row the result is null, not a cost of
        // zero.
        Assert.Null(HeroPrice.LevelUp(tables.Get<DesignCharacterLevel>()[2], tables.Get<DesignCharacterGrade>()[1]));
    }

    private static TableSet Tables(params (string Name, string Xml)[] files) => TableSet.FromFiles(
        [.. files.Select(file => new AssetFile(file.Name, Encoding.UTF8.GetBytes(file.Xml)))],
        TableContext.Standalone(TimeProvider.System, new(1)));
}
