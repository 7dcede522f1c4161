/*
 * Checks the texts that table rows build for the player: goals, effects, skills, products, compact
 * numbers and times. Each test writes small tables through the fixture, loads them as one set and
 * compares the finished text. Names come from the Language table by id, so most sets pair a
 * pattern there with the rows that point to it.
 */
using static Tierwatch.Game.Tests.TableFixture;

namespace Tierwatch.Game.Tests;

public sealed class DescriptionTests
{
    /// <summary>
    /// xUnit makes a new instance for each case, so the log and the language start afresh every
    /// time.
    /// </summary>
    private readonly TableFixture _tables = new();

    [Theory]
    [InlineData(1, "Win", "Win")]
    [InlineData(1, "Use {item}, {item}", "Use Gold, Gold")]
    [InlineData(1, "{item} on day {0}", "Gem on day 1")]
    [InlineData(1, "{character} with {item}", " with Gold")]
    [InlineData(95, "Enchant {character} {0} times", "Enchant Wren 30 times")]
    [InlineData(1, "{0} {1} {item}", "")]
    [InlineData(28, "Earn {0} gold in world {world}", "Earn 20000 gold in world 2", 20000)]
    [InlineData(1, "{stone} stones of grade {relicgrade}", "2 stones of grade 1000", 1000)]
    public void A_goal_fills_its_tokens_in_slot_order(int kind, string pattern, string expected, int condition1 = 1)
    {
        // Tokens take the values by their own rank, not by their place in the text. For kind 1,
        // '{item} on day {0}' gives {0} the first condition, 1, and {item} the second, 2, hence
        // Gem. Kind 95 puts the count 30 into {0}. Three tokens for two conditions give an empty
        // text.
        var set = _tables.Load(
            Table("Language", $"Id='1' En='{pattern}'", "Id='2' En='Gold'", "Id='3' En='Gem'", "Id='4' En='Wren'"),
            Table("Criteria", $"id='{kind}' description='1'"),
            Table("Item", "id='1' name='2'", "id='2' name='3'"),
            Table("Character", "id='1' name='4'"));

        Assert.Equal(expected, set.Get<DesignCriteria>()[kind].GetDesc(30, condition1, 2));
        // Only the pattern with {character} and {item} asks for character 2, which has no row: its
        // name stays empty and the miss is logged.
        Assert.Equal(expected.StartsWith(' '), _tables.Log.Contains("null == data (2)"));
    }

    [Fact]
    public void Texts_follow_the_language_and_fall_back_to_English()
    {
        var set = _tables.Load(Table("Language", "Id='1' En='Hello' Ja='やあ'"), Table("Criteria", "id='1' description='1'"));
        string In(SupportLanguage.Language language)
        {
            // Set after the load, so the text must be looked up when it is read and not when the
            // table is filled.
            _tables.Language = language;
            return set.Get<DesignCriteria>()[1]._replaceDescription;
        }

        Assert.Equal(["Hello", "Hello", "やあ", "Hello"], Enum.GetValues<SupportLanguage.Language>().Select(In));
        Assert.Equal("", set.String(2));
    }

    [Fact]
    public void Effects_skills_and_products_describe_their_numbers()
    {
        var set = _tables.Load(
            Table("Language", "Id='1' En='{1} x{0}'", "Id='2' En='Gold'"),
            Table("Item", "id='1' name='2'"),
            Table("ContentsFunction", "id='1' functionTargetType='1' description='1'"),
            Table("Shop", "id='1' name='1' itemType='1,1' itemValue='2000000000,3000000000'"),
            Table("Skill", "Id='1' SkillFunctionId='500,501'"),
            Table("SkillFunction",
                "Id='500' Description='1' FormatType='1' Value='0.1,0.15' Duration='3,4.5'",
                "Id='500' Description='1' Value='1,1500' Duration='0,0'"));

        // The sign is dropped: -0.15 is shown as 0.15.
        Assert.Equal("Gold x0.15", set.Get<DesignContentsFunction>()[1].GetDesc(-0.15f, 1));
        // Level 2 picks the second entry of each list. FormatType 1 shows 0.15 as 15; without it
        // 1500 becomes 1.50k. Both rows with id 500 give a line, and 501, which has no row, gives
        // none.
        Assert.Equal("15 x4.5\n1.50k x0", set.Get<DesignSkill>()[1].GetDesc(2));
        // The amounts of the same item are added up, and 5000000000 is more than an int holds.
        Assert.Equal("5000000000 xGold", set.Get<DesignShop>()[1].GetShopItemName());
    }

    [Theory]
    [InlineData(999, "999")]
    [InlineData(1500, "1.50k")]
    [InlineData(123_456, "123.46k")]
    [InlineData(2_000_000, "2.00m")]
    public void Compact_numbers_keep_their_size(int value, string expected) => Assert.Equal(expected, CompactNumber.Format(value));

    [Theory]
    [InlineData("-5:30", "05-01 03:30 (UTC-5:30)")]
    [InlineData("0", "05-01 09:00 (UTC)")]
    [InlineData("+10", "05-01 19:00 (UTC+10)")]
    public void Times_are_shown_in_the_zone_of_the_language(string offset, string expected)
    {
        var zone = _tables.Load(
            Table("Language", "Id='57519' En='MM-dd HH:mm'", "Id='57520' En='{0}~{1}{2}'"),
            Table("StandardTime", $"language='english' utc='{offset}'")).Get<DesignStandardTime>()._data[0];

        // The time passed in runs nine hours ahead of UTC: 18:00 is 09:00 UTC, and 03:30 at -5:30.
        Assert.Equal(expected, zone.GetTime(new DateTime(2023, 5, 1, 18, 0, 0), writeUTC: true));
        // Shifting the two ends of the calendar would leave the range of DateTime, so they must
        // stay on their first and last day.
        Assert.Matches("^01-01 .*~12-31 ", zone.GetTime(DateTime.MinValue, DateTime.MaxValue, writeUTC: false));
    }
}
