/*
 * Exercises the game's helpers for dates, numbers, guarded settings, buttons and scrolling by
 * calling them directly and comparing what comes back. Where a helper needs a clock, settings, a
 * device or a scene, the test first makes a BareHost, and the static helpers then work against it
 * without being handed it. Springs and the frame counter are driven by stepping that host by hand,
 * so their tests compare the state after a counted number of frames.
 */
using System.Text.Json;

namespace Tierwatch.Game.Tests;

public sealed class UtilTests
{
    private const float Frame = 1 / 60f;

    [Theory]
    [InlineData("3,1,,2", "3,1,2", "3,1,2")]
    [InlineData(" 4 , 5", "4,5", "4,5")]
    [InlineData("", "", "")]
    [InlineData("7,x,8", null, "7,8")]
    [InlineData("9,1.5", null, "9")]
    public void A_list_of_numbers_refuses_or_passes_over_a_bad_piece_as_its_caller_says(string text, string? strict, string forgiving)
    {
        // An empty piece is dropped in both modes, so "3,1,,2" gives 3,1,2 even when strict. The
        // modes differ over a piece that is present but no whole number, such as "x" or "1.5".
        Assert.Equal(forgiving, string.Join(',', Util.ParseInts(text, BadPiece.IsSkipped)));
        // A null in the strict column marks a row that has to throw, whereas an empty string there
        // stands for an empty list.
        if (strict is null)
        {
            Assert.Throws<FormatException>(() => Util.ParseInts(text, BadPiece.Throws));
        }
        else
        {
            Assert.Equal(strict, string.Join(',', Util.ParseInts(text, BadPiece.Throws)));
        }
    }

    /// <summary>
    /// The rows fit weeks that begin on Monday, with week 1 starting on the year's first Monday.
    /// That is not the ISO rule: 30 December 2024 opens a 53rd week of 2024, and Sunday 5 January
    /// 2025 still belongs to it.
    /// </summary>
    [Theory]
    [InlineData("2023-01-01", 202252)]
    [InlineData("2023-01-02", 202301)]
    [InlineData("2024-01-01", 202401)]
    [InlineData("2025-01-05", 202453)]
    [InlineData("2025-01-06", 202501)]
    public void Early_January_can_belong_to_the_last_week_of_the_year_before(string date, int key)
    {
        var day = DateTime.Parse(date, Util.Culture);

        Assert.Equal(key, Util.getweekofyear(day));
        // Stepping back by key has to agree with stepping back seven days by date, also over a new
        // year: 202301 must give 202252, the week of 26 December 2022.
        Assert.Equal(Util.getweekofyear(day.AddDays(-7)), Util.getprevweekofyear(key));
    }

    /// <summary>
    /// The flags say which boundaries were crossed, not how often: Wednesday 11 to Sunday 15 March
    /// is four days and yields just Day. A new year has no flag of its own, and 1 January 2026, a
    /// Thursday, turns no week.
    /// </summary>
    [Theory]
    [InlineData("2026-03-11", "2026-03-11", GameDay.Turn.None)]
    [InlineData("2026-03-11", "2026-03-12", GameDay.Turn.Day)]
    [InlineData("2026-03-15", "2026-03-16", GameDay.Turn.Day | GameDay.Turn.Week)]
    [InlineData("2026-03-31", "2026-04-01", GameDay.Turn.Day | GameDay.Turn.Month)]
    [InlineData("2026-05-31", "2026-06-01", GameDay.Turn.Day | GameDay.Turn.Week | GameDay.Turn.Month)]
    [InlineData("2026-03-11", "2026-03-15", GameDay.Turn.Day)]
    [InlineData("2025-12-31", "2026-01-01", GameDay.Turn.Day | GameDay.Turn.Month)]
    public void A_week_turns_on_its_monday_and_a_month_on_its_first(string from, string to, GameDay.Turn turn) =>
        Assert.Equal(turn, GameDay.Between(DateTime.Parse(from, Util.Culture), DateTime.Parse(to, Util.Culture)));

    [Fact]
    public void The_day_turns_at_three_in_the_afternoon_UTC()
    {
        using var game = new BareHost("2024-01-01 00:00:00");

        game.Clock.SetUtcNow(new DateTimeOffset(2024, 1, 2, 14, 59, 59, TimeSpan.Zero));
        var before = Util.GetCurrentTime();
        // Tuple elements are evaluated left to right, so the out argument has filled count before
        // it is read as the second element. One second is left of the game's day, and the count of
        // 4 stands because the date passed is still today.
        Assert.Equal((TimeSpan.FromSeconds(1), 4), (Util.getCountPerDayTime(before.Date, 4, out int count, out _), count));

        game.Clock.Advance(TimeSpan.FromSeconds(1));
        // The same stored moment now lies on the day before, so the count starts again from 0.
        Util.getCountPerDayTime(before, 4, out count, out _);
        Assert.Equal((20240103, 0), (Util.getyearmonthday(), count));
        // Game time runs nine hours ahead of UTC: 9 * 3600 * 1000 = 32,400,000 milliseconds.
        Assert.Equal(game.Clock.GetUtcNow().ToUnixTimeMilliseconds() + 32_400_000, Util.gettimeof64bit());
        // The values run from Sunday to Saturday, and the game's day is now Wednesday 3 January.
        // Each result is the number of days to the next such weekday: Thursday is 1, Sunday 4, and
        // Wednesday itself 7 rather than 0.
        Assert.Equal([4, 5, 6, 7, 1, 2, 3], Enum.GetValues<DayOfWeek>().Select(Util.FindDayOfWeekDay));
    }

    [Fact]
    public void A_date_text_must_match_exactly()
    {
        // Starting from a value no row of text produces shows that a failed parse leaves the
        // caller's variable as it was.
        var result = DateTime.MaxValue;

        Assert.Equal((false, DateTime.MaxValue), (Util.StringToDateTime("2024-03-05 7:08:09", ref result), result));
        Assert.True(Util.StringToDateTime("2024-03-05 07:08:09", ref result));
        Assert.Equal("2024-03-05 07:08:09", Util.DateTimeToString(result));
    }

    /// <summary>
    /// The ids sit on the edges of base 36: 35 is the last with one digit, 36 the first with two,
    /// and 60,466,175 is 36^5 - 1, the last with five.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(35)]
    [InlineData(36)]
    [InlineData(60_466_175)]
    public void A_user_code_gives_its_id_back(int id)
    {
        string code = UserCode.GetUserCode(id, new DateTime(2024, 1, 31, 0, 0, 0, 7));

        Assert.Matches("^[0-9A-Z]{8}$", code);
        // Reading a code back must not depend on its case.
        Assert.Equal(id, UserCode.GetUserIDFromUserCode(code.ToLowerInvariant()));
        Assert.Equal(TableManager._decimal36Table, Enumerable.Range(0, 36).Select(digit => TableManager.EncodeDecimal(digit, 36)));
        // A repeated digit in the table would make two ids share one text, and decoding could not
        // tell them apart.
        Assert.Equal(36, TableManager._decimal36Table.Distinct().Count());
        Assert.Equal((id, 35), (TableManager.DecodeDecimal(TableManager.EncodeDecimal(id, 36), 36), TableManager.GetDecodeIndex(TableManager._decimal36Table[35][0])));
    }

    [Fact]
    public void A_guarded_value_changed_by_hand_reads_as_its_default()
    {
        using var game = new BareHost();
        UserData.SetInt("gold", 5);
        Assert.Equal(5, UserData.GetInt("gold", -1));

        // Writing through Settings changes the number but not the check values that
        // UserData.SetInt stored beside it, so the next guarded read finds a mismatch and returns
        // the caller's default.
        game.Host.Settings.SetInt("gold", 500);
        Assert.Equal(-1, UserData.GetInt("gold", -1));
    }

    [Fact]
    public void A_guarded_value_keeps_its_digest_on_another_installation_of_the_build()
    {
        // One guarded value takes three settings: the number, its digest, and the index of the
        // entry in UserData.keys that went into the digest.
        string[] keys = ["gems", "gems_encryption_check", "gems_used_key"];
        string digest;
        int salt;
        // The first host is disposed before the second is made; the digest and the index are
        // carried over in local variables.
        using (var first = new BareHost())
        {
            UserData.SetInt("gems", 7);
            digest = first.Host.Settings.GetString(keys[1], "");
            salt = first.Host.Settings.GetInt(keys[2], -1);
        }

        // The digest is built from the type's name, the private key, the chosen entry of
        // UserData.keys and the number. Changing the order or a separator would make values
        // already saved read as their defaults.
        Assert.Equal(UserData.Md5($"int_{UserData.DefaultPrivateKey}_{UserData.keys[salt]}_7"), digest);
        using var second = new BareHost();
        second.Host.Settings.SetInt(keys[0], 7);
        second.Host.Settings.SetString(keys[1], digest);
        second.Host.Settings.SetInt(keys[2], salt);
        Assert.Equal(7, UserData.GetInt("gems", -1));
    }

    [Fact]
    public void The_log_can_be_silenced()
    {
        using var game = new BareHost();
        Log.Normal("heard");
        // This line goes unheard while the log is still on; the Error below is silenced by
        // LogEnable(false).
        Log.UserDebugTest("unheard");
        Log.LogEnable(false);
        Log.Error("unheard");

        Assert.Equal(["heard"], game.Log);
    }

    [Fact]
    public void Decimals_are_written_and_read_exactly_up_to_their_limits()
    {
        var options = new JsonSerializerOptions { Converters = { new DecimalConverter() } };
        // The first number has more digits than a double can hold, the next two are the limits of
        // the type, and -1.50 has a trailing zero that must be kept.
        decimal?[] numbers = [0.1234567890123456789m, decimal.MaxValue, decimal.MinValue, -1.50m, null];
        string written = JsonSerializer.Serialize(numbers, options);
        Assert.Equal("[0.1234567890123456789,79228162514264337593543950335,-79228162514264337593543950335,-1.50,null]", written);
        // Decimals compare by value, so -1.5 would pass here too; the trailing zero is checked by
        // the text above and by the stored value below.
        Assert.Equal(numbers, JsonSerializer.Deserialize<decimal?[]>(written, options));
        Assert.Equal(decimal.MaxValue, JsonSerializer.Deserialize<decimal>(JsonSerializer.Serialize(decimal.MaxValue, options), options));
        Assert.Equal((true, true, false), (new DecimalConverter().CanConvert(typeof(decimal)), new DecimalConverter().CanConvert(typeof(decimal?)), new DecimalConverter().CanConvert(typeof(double))));

        string stored = JsonSerializer.Serialize(new SerializableDecimal { value = -1.50m });
        Assert.Equal("-1.50", JsonSerializer.Deserialize<SerializableDecimal>(stored)!.value.ToString(Util.Culture));
    }

    [Fact]
    public void Bits_and_paths_are_cut_where_expected()
    {
        // The second argument acts as a mask, not a bit position: 6 without 2 is 4, 4 without 1
        // stays 4, and 6 with 0 stays 6.
        Assert.Equal((4, 4, 6), (Util.resetBit(6, 2), Util.resetBit(4, 1), Util.setBit(6, 0)));
        // The fill character stands for zeros inside the number as well as before it, so 5 in six
        // places is "...1.1".
        Assert.Equal(("0000 0101", "...1.1"), (Util.ToBinString(5, 8, '0', 4, " "), Util.ToBinString(5, 6, '.')));
        // A dot in a folder's name is no extension, so "b.c/d" gives null, as does asking for the
        // file name of a path without a folder.
        Assert.Equal(("d", null, null), (Util.GetPureFileName(@"a\b.c\d.txt"), Util.GetPureFileName("b.c/d"), Util.GetFileName("d.txt")));
        Assert.Equal((13f, 9f, 0f, 0f), (Util.GetiOSVersion("iOS 13.4"), Util.GetiOSVersion("iOS 9.3"), Util.GetiOSVersion("Linux"), Util.GetiOSVersion("7")));
    }

    [Fact]
    public void A_disabled_button_takes_no_taps_and_wears_the_face_of_nothing_to_do()
    {
        using var game = new BareHost();
        var node = game.Host.Scenes.Current.AddChild("Buy");
        node.AddChild("Face").Add(new Sprite { Image = "button_yellow" });
        var button = node.Add<Button>();

        Util.SetDisableButton(node);
        // Face has a sprite but no button of its own. The call must get through, and the button is
        // examined after both calls.
        Util.SetDisableButton(node["Face"]);

        Assert.Equal((false, "button_cancel"), (button.Interactable, button.NormalImage));
    }

    [Fact]
    public void The_frame_counter_shows_naught_until_a_whole_second_has_passed()
    {
        using var game = new BareHost();
        var counter = game.Host.Scenes.Current.AddChild("FPS").Add<DrawFPS>();
        // Fifty frames make about 0.83 seconds, short of the first count; the thirty that follow
        // bring it to about 1.33.
        for (int frame = 0; frame < 50; frame++)
        {
            game.Host.Step(Frame);
        }

        Assert.Equal("FPS : 0", counter.Node.Need<Label>().Text);
        for (int frame = 0; frame < 30; frame++)
        {
            game.Host.Step(Frame);
        }

        // A range is used because sixtieths summed as floats may close the second a frame early or
        // late.
        Assert.InRange(counter._lastFPS, 59, 62);
        Assert.Equal($"FPS : {counter._lastFPS}", counter.Node.Need<Label>().Text);
        // The counter has moved its node out of the current scene and under the kept one.
        Assert.Same(game.Host.Scenes.Kept, counter.Node.Parent);
    }

    /// <summary>
    /// The diagonal is about 2264 pixels, which is 7.1 inches at 320 dpi but 5.7 at 400. The last
    /// row would measure over 21 inches, yet its small pixel size rules it out.
    /// </summary>
    [Theory]
    [InlineData(1200, 1920, 320, true)]
    [InlineData(1200, 1920, 400, false)]
    [InlineData(720, 799, 50, false)]
    public void A_tablet_is_told_by_the_size_and_density_of_its_display(int width, int height, float dpi, bool tablet)
    {
        using var game = new BareHost();
        ((HeadlessDevice)game.Host.Device).Display = (width, height, dpi);

        Assert.Equal(tablet, Util.IsTablet());
    }

    [Fact]
    public void Nodes_are_found_layered_and_faced_in_the_engines_terms()
    {
        using var game = new BareHost();
        var ship = game.Host.Scenes.Current.AddChild("Ship");
        var sails = ship.AddChild("Mast").AddChild("Sails");
        var hit = sails.Add<HitArea>();
        var sparks = sails.Add<Particles>();
        var target = game.Host.Scenes.Current.AddChild("Target");
        ship.Rotation = 90;

        Util.ChangeLayerRecursive(ship, nameof(Renderer.BeforeWidgets));
        Assert.Equal(Renderer.BeforeWidgets, sparks.Queue);
        Assert.Throws<ArgumentException>(() => Util.ChangeLayerRecursive(ship, "Default"));
        // Paths start below the node given; an empty path or a null node gives null instead of
        // throwing.
        Assert.Equal((hit, null, null), (Util.FindMeshCollider(ship, "Mast/Sails"), Util.FindMeshCollider(ship, ""), Util.FindMeshCollider(null, "Mast")));
        Assert.Equal("Ship >> Mast >> Sails", Util.GetHierarchy(sails));

        // Turned a quarter, the ship faces along one of the axes; the target in front of it is within any angle.
        var ahead = ship.ToGlobal(new Vector2(0, 100));
        target.Position = ahead;
        Assert.True(Util.IsInAngle(ship, target, 10));
        // The target is now atan(60 / 100), about 30.96 degrees, off the heading. The angle is the
        // full width of the cone, so 60 reaches 30 to a side and misses, while 62 reaches 31 and
        // holds it.
        target.Position = ship.ToGlobal(new Vector2(60, 100));
        Assert.Equal((false, true), (Util.IsInAngle(ship, target, 60), Util.IsInAngle(ship, target, 62)));

        Assert.Equal(5, Util.MakeParameter(5, typeof(int)).As<int>());
        Assert.Throws<ArgumentException>(() => Util.MakeParameter("five", typeof(int)));
    }

    [Fact]
    public void A_list_springs_to_a_row_at_strength_eight_and_keeps_within_its_content_by_whole_units()
    {
        using var game = new BareHost();
        var list = game.Host.Scenes.Current.AddChild("List");
        var view = list.Add<ScrollView>();
        view.Size = new Vector2(200, 250);
        var rows = Enumerable.Range(0, 10).Select(i =>
        {
            var row = list.AddChild($"Row{i}");
            row.Add(new Box { Size = new Vector2(200, 100.3f) });
            row.Position = new Vector2(0, -100.3f * i);
            return row;
        }).ToList();

        Util.MoveScrollView(view, rows[9]);
        game.Host.Step(Frame);
        // One frame covers Share(8, Frame) of the way. Comparing it with the final offset shows
        // that the spring aims at the bounded place from the start, not at the row.
        float first = view.Offset.Y;
        Enumerable.Range(0, 600).ToList().ForEach(_ => game.Host.Step(Frame));

        // The last row would stand 902.7 down; the content ends 62.85 before that (with the list's padding), and that
        // way back into bounds is taken in whole units.
        Assert.Equal(view.Offset.Y * Spring.Share(8, Frame), first, 2);
        // Taking 62.85 as 63 makes the list rest at 839.7 instead of 839.85.
        Assert.Equal(902.7f - 63, view.Offset.Y, 2);
    }

    [Fact]
    public void A_dragged_object_is_brought_to_a_row_by_moving_it_relative_to_its_panel()
    {
        using var game = new BareHost();
        var clip = game.Host.Scenes.Current.AddChild("Clip");
        var panel = clip.Add(new Panel { ClipSize = new Vector2(300, 300) });
        var map = clip.AddChild("Map");
        var item = map.Add(new WatchedScrollItem { panelRegion = panel });
        var spot = map.AddChild("Spot");
        spot.Position = new Vector2(40, -300);

        Util.MoveScrollItem(item, spot, ignoreCalculateConstrain: true);
        // The item is moved to the goal and straight back, which leaves map and panel where they
        // were; the spring then covers the way frame by frame.
        Assert.Equal([new Vector2(-40, 300), new Vector2(40, -300)], item.Moves);
        Assert.Equal((Vector2.Zero, Vector2.Zero), (map.Position, panel.ClipOffset));

        game.Host.Step(Frame);
        Assert.Equal(300 * Spring.Share(8, Frame), map.Position.Y, 2);
        Enumerable.Range(0, 600).ToList().ForEach(_ => game.Host.Step(Frame));
        Assert.Equal(new Vector2(-40, 300), map.Position);
    }

    /// <summary>
    /// Records each relative move and passes it on to the base, without which the map would stay
    /// still.
    /// </summary>
    private sealed class WatchedScrollItem : ScrollItem
    {
        public List<Vector2> Moves { get; } = [];

        public override void MoveRelative(Vector2 relative)
        {
            Moves.Add(relative);
            base.MoveRelative(relative);
        }
    }
}
