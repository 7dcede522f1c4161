/*
 * Checks how table files become typed rows: the reading of fields, defaults, dates and colours,
 * the joining of files, and the errors for malformed rows. Most tests load a few written rows
 * through the fixture, without a game. Those that go through TableManager or the server settings
 * first create a BareHost, which supplies the clock and the log. One test loads the shipped
 * content both ways and compares the two sets.
 */
using System.Xml.Linq;
using static Tierwatch.Game.Tests.TableFixture;

namespace Tierwatch.Game.Tests;

public sealed class TableReadingTests
{
    private readonly TableFixture _tables = new();

    [Fact]
    public void Fields_read_by_their_kind_and_absent_ones_take_its_default()
    {
        // The id may carry blanks and a plus sign, and numbers may use an exponent.
        var hero = _tables.Load<DesignCharacter>("""
            id=' +42 ' feature='1,,1.5,2.5,3.5,' growHp='2e1' spineScale='0.5'
            contentsFunctionType='1,2' contentsFunctionCondition='5,6' contentsFunctionValue='0.5,1e1'
            """)[42];

        // Empty entries are skipped and halves go to the even neighbour: 1.5 and 2.5 both become
        // 2, 3.5 becomes 4.
        Assert.Equal([1, 2, 2, 4], hero._feature);
        // Defaults depend on the field: an absent hp is 0, but an absent attack speed or scale is
        // 1.
        Assert.Equal((0L, 1f, 20f), (hero._hp, hero._attackSpeed, hero._growHp));
        Assert.Equal(("", 0.5f, 1f), (hero._spineData._data, hero._spineData._scale, hero._spineData._uiScale));
        // The three lists are joined by position, the first entries making one function and the
        // second another.
        Assert.Equal([(1, 5, 0.5f), (2, 6, 10f)], hero._contentsFunctionData.Select(f => (f._designId, f._condition, f._value)));

        var grades = _tables.Load<DesignGrade>("id='1' DecoColor='255,128,0,9'", "id='2'");
        // Channels are divided by 255, a fourth value is ignored, and an absent colour is white.
        Assert.Equal([new Color(1, 128 / 255f, 0), Color.White], grades._data.Select(grade => grade._color));
    }

    [Fact]
    public void Descriptors_are_filled_from_their_attributes_and_absent_ones_take_their_kind_s_default()
    {
        var node = XElement.Parse("<Row f='Atlas/' a='Item' i='gem' t='Banner' s='0.5' />");
        var (sprite, prefab, texture, spine) = (new SpriteData(), new PrefabData(), new TextureData(), new SpineData());

        // The strings name attributes, not values, and 'none' is an attribute that the row lacks.
        TableBase.LoadData(sprite, node, "f", "a", "i");
        TableBase.LoadData(prefab, node, "f", "none");
        TableBase.LoadData(texture, node, "f", "t");
        TableBase.LoadData(spine, node, "none", "i", "s", "none");

        Assert.Equal(("Atlas/", "Item", "gem"), (sprite._folder, sprite._atlas, sprite._image));
        Assert.Equal(("Atlas/", "", false), (prefab._folder, prefab._prefab, prefab.IsActive()));
        Assert.Equal(("Atlas/", "Banner"), (texture._folder, texture._texture));
        Assert.Equal(("", "gem", 0.5f, 1f), (spine._folder, spine._data, spine._scale, spine._uiScale));
        // A scale that is present but reads 'Item' fails; the default is for absent attributes
        // only.
        Assert.Throws<FormatException>(() => TableBase.LoadData(spine, node, "f", "i", "a", "s"));
    }

    [Fact]
    public void Written_attributes_read_back_and_stay_in_their_document()
    {
        var doc = XDocument.Parse("<Root><Row n='old' /></Root>");
        var row = doc.Root!.Element("Row")!;

        // An existing attribute is overwritten in its place, and new ones are added after it.
        UtilXml.SetAttr_S(doc, row, "n", "new");
        UtilXml.SetAttr_I(doc, row, "i", -42);
        UtilXml.SetAttr_F(doc, row, "f", 0.1f);
        // Infinity is written as -INF, the spelling of XML, so that it can be read back.
        UtilXml.SetAttr_D(doc, row, "d", double.NegativeInfinity);

        Assert.Equal("<Row n=\"new\" i=\"-42\" f=\"0.1\" d=\"-INF\" />", row.ToString());
        Assert.Equal((-42, 0.1f, double.NegativeInfinity),
            (UtilXml.GetAttrVal_I(row, "i"), UtilXml.GetAttrVal_F(row, "f"), UtilXml.GetAttrVal_D(row, "d")));
        // The document passed in must be the one that holds the row.
        Assert.Throws<ArgumentException>(() => UtilXml.SetAttr_S(new XDocument(), row, "n", "x"));
    }

    /// <summary>
    /// Each case breaks one rule: a number that is empty, fractional or one above the int range,
    /// lists of unequal length, an item named twice, an unknown language, or an enum given as a
    /// number. For utc a bare 9 is refused, while 0 and +10 load. The last case closes its row
    /// early to slip a comment between two rows.
    /// </summary>
    [Theory]
    [InlineData("Item", "id=''", "id=\"\"")]
    [InlineData("Item", "id='1.5'", "id=\"1.5\"")]
    [InlineData("Item", "id='2147483648'", "id=")]
    [InlineData("Item", "textColor='1,2'", "textColor")]
    [InlineData("Actor", "SpineLocate='Spine/' Scale='big'", "SpineLocate=\"Spine/\", Scale=\"big\"")]
    [InlineData("Character", "contentsFunctionType='1,2' contentsFunctionCondition='0' contentsFunctionValue='1,1'", "shorter")]
    [InlineData("CharacterLevel", "needItemType='1,2' needItemValue='100'", "shorter")]
    [InlineData("UpgradeLevel", "needItemType='1,1' needItemValue='1,2'", "twice")]
    [InlineData("CharacterMagicPrice", "id='7' needItemType='1,2' needItemValue='1,2,3'", "id=7, needItemTypeCount=2, needItemValueCount=3")]
    [InlineData("RankGroup", "Id='4' AIScoreRate='1,2' ElevationRank='1,2,3'", "Wrong ElevationRank value. Count != 2. rankGroupID=4")]
    [InlineData("ShopCategory", "id='100000001'", "DesignShopCategory::LoadXML(), Temp._id > 100000000")]
    [InlineData("SpecialMission", "criteriaValue='1'", "shorter")]
    [InlineData("StandardTime", "id='3' language='Korean' utc='9'", "_strUTCVariables.Length <= 1 ( id:3 )")]
    [InlineData("StandardTime", "language='Elvish' utc='0'", "Elvish")]
    [InlineData("StandardTime", "language='7' utc='0'", "\"7\"")]
    [InlineData("GameConfig", "Key='petSlotId' Value='1,x'", "'x'")]
    [InlineData("Item", "/><!-- a comment --><Row", "comments")]
    public void A_malformed_row_stops_the_load_and_names_its_place(string table, string row, string fault)
    {
        var error = Assert.Throws<ContentException>(() => _tables.Load(Table(table, row)));

        Assert.Contains($"{table}.xml:2:", error.Message);
        Assert.Contains(fault, error.Fault);
    }

    [Fact]
    public void The_files_of_a_table_are_joined_and_the_first_row_of_a_key_wins()
    {
        // The summer file is passed first, yet mission 1 keeps order 3 from the plain file, so the
        // plain file is read before its additions. A file that matches no table is ignored without
        // a log line.
        var set = _tables.Load(
            Table("Mission.Summer", "id='1' order='9'", "id='2' order='2' endDate='2024-3-1 10:00'"),
            Table("Mission", "id='1' order='3'", "id='3' order='1' startDate='2024-03-15 12:01'"),
            Table("NoSuchTable", "id='x'"));
        var missions = set.Get<DesignMission>();

        Assert.Equal([(2, 2), (1, 3)], missions.GetMissionList().Select(mission => (mission._id, mission._order)));
        Assert.Equal(["DesignMission - CalcData duplicate id: 1"], _tables.Log);

        // Mission 3 starts at 12:01 and the clock stands at 12:00. After the minute it is listed,
        // first because of its order 1.
        _tables.Clock.Advance(TimeSpan.FromMinutes(1));
        Assert.Equal(3, missions.GetMissionList()[0]._id);
    }

    [Fact]
    public void A_date_counted_from_today_moves_with_the_clock()
    {
        var events = _tables.Load(Table("GoldEvent", "id='1' startDate='today-1 06:00' endDate='today+2 23:59'")).Get<DesignGoldEvent>();
        var row = events.GetData(1)!;
        DateTime today = GameClock.Now(_tables.Clock).Date;

        Assert.Equal((today.AddDays(-1).AddHours(6), today.AddDays(2).AddMinutes(1439)), (row._startDate, row._endDate));
        // The row is not loaded again, so its dates must be worked out at each read: 30 days later
        // the end is today + 32, at 23:59, which is 1439 minutes into the day.
        _tables.Clock.Advance(TimeSpan.FromDays(30));
        Assert.Equal(today.AddDays(32).AddMinutes(1439), row._endDate);
        Assert.Single(events.GetActiveDataList());
    }

    [Fact]
    public void A_date_counted_from_the_week_or_the_month_ends_with_it_and_starts_again_with_the_next()
    {
        var events = _tables.Load(Table("GoldEvent",
            "id='1' startDate='week+0 00:00' endDate='week+6 23:59'", "id='2' startDate='month+0 00:00' endDate='month+30 23:59'")).Get<DesignGoldEvent>();
        (DateTime, DateTime, DateTime, DateTime) Windows() =>
            (events.GetData(1)!._startDate, events.GetData(1)!._endDate, events.GetData(2)!._startDate, events.GetData(2)!._endDate);
        DateTime friday = GameClock.Now(_tables.Clock).Date;
        // Days are counted from Friday 15 March, so -4 is Monday the 11th and 16 is Sunday the
        // 31st.
        DateTime Day(int days, int minutes = 0) => friday.AddDays(days).AddMinutes(minutes);
        Assert.Equal((DayOfWeek.Friday, 15, 3), (friday.DayOfWeek, friday.Day, friday.Month));

        // Friday 15 March, then Sunday 31 March, then Monday 1 April, whose month is a day shorter.
        Assert.Equal((Day(-4), Day(2, 1439), Day(-14), Day(16, 1439)), Windows());
        _tables.Clock.Advance(TimeSpan.FromDays(16));
        Assert.Equal((Day(10), Day(16, 1439), Day(-14), Day(16, 1439)), Windows());
        _tables.Clock.Advance(TimeSpan.FromDays(1));
        // Thirty days from 1 April would be 1 May, but the window stops at the month's last day,
        // 30 April, which is day 46.
        Assert.Equal((Day(17), Day(23, 1439), Day(17), Day(46, 1439)), Windows());
    }

    [Fact]
    public void Every_shipped_table_loads_alike_for_the_game_and_for_the_server()
    {
        string content = ContentFolder.Find();
        var server = TableSet.FromFolder(content, TableContext.Standalone(_tables.Clock, new Dice(1)));
        // Not used by name again, but TableManager works on the host that this creates.
        using var game = new BareHost(builtIn: AssetPack.FromFolders(Path.Combine(content, "builtin"), Path.Combine(content, "bundles")));

        TableManager.Instance.LoadCommonData();
        Assert.NotEmpty(TableManager.CommonString(CommonTextId.QuitQuestion));
        // The common texts load alone, ahead of the tables: other texts are still empty and the
        // tables do not count as loaded.
        Assert.Equal((false, ""), (TableManager.Instance._isLoaded, TableManager.String(TextId.PeriodPattern)));

        TableManager.Instance.LoadData();
        Assert.True(TableManager.Instance._isLoaded);
        // Compares with the list of known classes, so a class whose table is missing from the
        // content shows up here.
        Assert.Equal(TableLoader.Classes.Keys.Order(), server.All.Select(table => table.GetType().Name).Order());
        Assert.All(server.All, table => Assert.Equal(table.Rows.Count(), TableManager.Instance._data.Find(table.GetType())?.Rows.Count()));

        TableManager.ClearData();
        Assert.Null(TableManager.Find<DesignItem>());
        Assert.False(TableManager.Instance._isLoaded);
    }

    [Fact]
    public void A_table_that_is_not_loaded_is_named_by_get_and_is_none_to_find()
    {
        using var game = new BareHost();

        Assert.Null(TableManager.Find<DesignItem>());
        // Get suits code that cannot go on without the table; code that can must use Find and
        // handle null.
        Assert.Equal("DesignItem is not loaded", Assert.Throws<InvalidOperationException>(TableManager.Get<DesignItem>).Message);
    }

    [Theory]
    [InlineData(" 5 ", 5)]
    [InlineData(" ", 3)]
    [InlineData("five", 3)]
    [InlineData("2.5", 2)]
    [InlineData("1,000", 1000)]
    public void A_configuration_value_falls_back_to_its_default(string value, int expected)
    {
        using var game = new BareHost();
        // The file name is matched to its table without regard to case.
        TableLoader.Load(TableLoader.eSourceType.XML, [Table("gameConfig", $"Key='k' Value='{value}'")], TableManager.Instance._data);

        Assert.Equal(expected, TableManager.GameConfig("k", 3));
        // Only a word is logged. A blank falls back to the default silently, and the other values
        // are read, 2.5 as 2 and 1,000 with its separator.
        Assert.Equal(value == "five", game.Log.Exists(line => line.EndsWith("no Numberic k - Int32")));
    }

    [Fact]
    public void A_blank_configuration_number_is_zero_but_a_word_fails()
    {
        var config = _tables.Load<DesignGameConfig>(
            "Key='blank' Value=' '", "Key='word' Value='x'", "Key='nameChange' Value='0,100'", "Key='nameChange' Value='7'");

        // Unlike the lookup with a default, this one takes both a blank and an absent key as 0 and
        // throws on a word.
        Assert.Equal((0, 0), (config.GetGameConfigInt("blank"), config.GetGameConfigInt("absent")));
        Assert.Throws<FormatException>(() => config.GetGameConfigInt("word"));
        // The later row with the same key loses. The costs go by the number of changes made, and
        // past the end of the list the last cost, 100, stays in force.
        Assert.Equal((0, 100), (config.GetNameChangeCost(0), config.GetNameChangeCost(7)));
    }

    [Fact]
    public void A_server_setting_counts_only_inside_its_window()
    {
        using var game = new BareHost("2024-03-13 12:00:00");
        var now = Util.GetCurrentTime();
        // Start and end are the same instant, and the setting still counts at it: both bounds are
        // inclusive. One second later it reads as if it were absent.
        DBGameConfig._list =
            [new() { _isActive = true, _type = DBGameConfig.eType.KEY_VALUE, _key = "k", _rawValue = "7", _startTime = now, _endTime = now }];

        Assert.Equal(7, DBGameConfig.GetInt("k"));
        game.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal("", DBGameConfig.GetStr("k"));
    }
}
