/*
 * Checks how widgets measure and arrange themselves: grids, wrapping and shrinking labels, line
 * breaks in several scripts, and markup with links. Labels are measured right after a property is
 * set, without a step in between, so a change must show in the next value read. Expected sizes are
 * mostly taken from a first measurement of the same text, which keeps the tests free of the font's
 * exact widths.
 */
namespace Tierwatch.Engine.Tests;

public sealed class LayoutTests : IDisposable
{
    private readonly Bench _bench = new();

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void A_grid_skips_hidden_children_and_bounds_answer_at_once()
    {
        var grid = _bench.Add("""
            <Grid cell="100,50" columns="2" pivot="Center">
              <Box name="A" size="20" /><Box active="false" size="900" /><Box name="B" size="20" /><Box name="C" size="20" />
            </Grid>
            """)["Grid"];
        _bench.Step();
        // Two columns of 100 by 50 around the centre give x = -50 and 50, y = 25 and -25. The
        // hidden box takes no cell, or "B" would start the second row.
        Assert.Equal([new(-50, 25), new(50, 25), new Vector2(-50, -25)], "ABC".Select(name => grid[$"{name}"].Position));

        grid["C"].Active = false;
        // Without "C" a single row is left at y = 0. The boxes of 20 then reach from -50 - 10 to
        // 50 + 10, and the hidden box of 900 does not count.
        grid.Need<Grid>().Arrange();
        Assert.Equal(new Rect(new Vector2(-60, -10), new Vector2(60, 10)), Widget.BoundsOf(grid));
    }

    [Theory]
    [InlineData("Monsters walk three floors in waves")]
    [InlineData("몬스터가 세 개의 층을 따라 몰려옵니다")]
    [InlineData("モンスターが三つの階を進んできます。")]
    public void A_label_wraps_then_shrinks_then_says_that_it_overflows(string text)
    {
        var label = _bench.Scene.Add(new Label { Text = text });
        var line = label.Size;
        Assert.False(label.HasMissingGlyph);

        label.Width = line.X * 0.7f;
        Assert.Equal(line.Y * 2, label.Height);
        // With room for one line only, the text fits by shrinking to about 0.7 of its size;
        // keeping two lines would take about half.
        label.Height = line.Y;
        Assert.InRange(label.ShownFontSize, 16, 20);
        Assert.False(label.Overflows);
        label.Width = line.X / 5;
        Assert.True(label.Overflows);
    }

    [Fact]
    public void A_word_shrinks_rather_than_break_unless_the_text_marks_a_place()
    {
        var label = _bench.Scene.Add(new Label { Text = "アイテム", FontSize = 20, MaxLines = 2 });
        float word = label.Width;
        // The height of 60 has room for a second line, yet the word shrinks to at most 20 * 0.95 =
        // 19 and stays on one.
        label.Size = new Vector2(word * 0.95f, 60);
        Assert.False(label.CutsWord);
        Assert.InRange(label.ShownFontSize, 16, 19);
        Assert.Equal(label.ShownFontSize * label.LineHeight, label.TextSize.Y, 0.01f);

        // To stay whole the word would now have to shrink to about 20 * 0.6 = 12, so it is cut
        // instead.
        label.Width = word * 0.6f;
        Assert.True(label.CutsWord);

        // The zero-width space lets the line end between two halves of four letters, each about as
        // wide as the first word, so both fit at full size on two lines.
        label.Text = "ラッキー\u200Bボックス";
        label.Width = word * 1.1f;
        Assert.False(label.CutsWord);
        Assert.Equal(20, label.ShownFontSize);
        Assert.Equal(2 * 20 * label.LineHeight, label.TextSize.Y, 0.01f);
    }

    /// <summary>Each "|" marks a place where a line may end; no other place may end one.</summary>
    [Theory]
    [InlineData("今日の|贈り物を|受け取りましょう")]
    [InlineData("新しい|アカウントは|{0}時間|後に|削除できます。")]
    [InlineData("毎日|1回|無料で|召喚できます。|ちょっと|待ってください")]
    [InlineData("「ゴールド」が|足りません！")]
    [InlineData("Lv.3 |英雄")]
    [InlineData("Monsters |walk |three |floors")]
    [InlineData("몬스터가 |세 |개의 |층을")]
    public void A_line_breaks_where_a_reader_would(string marked)
    {
        var letters = new List<Letter>();
        Letter.Read(marked.Replace("|", "", StringComparison.Ordinal), FontFace.Default, markup: false, letters);
        var breaks = new List<bool>();
        LineBreaks.Find(letters, breaks);
        // A flag at i means that a line may end before letter i. Putting the bars back from the
        // flags compares every position, so a break too many fails as well as one too few.
        Assert.Equal(marked, string.Concat(letters.Select((letter, i) => (breaks[i] ? "|" : "") + char.ConvertFromUtf32(letter.Character))));
    }

    [Fact]
    public void Markup_takes_no_room_and_a_link_is_found_under_the_pointer()
    {
        var plain = _bench.Scene.Add(new Label { Text = "[x] mmm www" });
        // "[x]" is no known tag and stays visible, as in the plain label, so equal sizes show that
        // the real tags take no width.
        var label = _bench.Scene.Add(new Label { Text = "[x] [#FF0000]mmm[/] [link=https://a.example]www[/]" });
        Assert.Equal(plain.Size, label.Size);
        Assert.Equal("https://a.example", label.LinkAt(new Vector2(label.Rect.Max.X - 10, 0)));
        Assert.Equal("", label.LinkAt(new Vector2(label.Rect.Min.X + 10, 0)));
    }
}
