/*
 * Checks how templates expand into nodes through styles, pieces, slots, repeats and includes, and
 * that a mistake raises a ContentException naming the file and line at fault. The Bench holds a
 * small kit, a card template and a broken picture, and Add reads a template against them. xUnit
 * creates the class anew for each test case, so no case sees nodes left by another.
 */
namespace Tierwatch.Engine.Tests;

public sealed class TemplateTests : IDisposable
{
    private readonly Bench _bench = new(
        ("Kit/Kit.xml", """
            <Kit>
              <Style name="Label" fontSize="30" outline="2" />
              <Style name="Big" fontSize="50" />
              <Style name="BigRed" style="Big" color="#FF0000" />
              <Piece name="Window" h="400" title="">
                <Box size="600,{h}">
                  <Label name="Title" if="{title}" at="0,{(h - 80) / 2}" text="{title}" />
                  <Node name="Body"><Slot /></Node>
                </Box>
              </Piece>
              <Piece name="Dialog" text=""><Window h="200"><Label name="Text" text="{text}" /><Slot /></Window></Piece>
              <Piece name="Loop"><Loop /></Piece>
            </Kit>
            """),
        ("Cards/Card.xml", "<Template with='Box' size='50'><Label name='Count' /></Template>"),
        ("Kit.atlas/broken.svg", "<svg>\n<g></svg>"));

    public void Dispose() => _bench.Dispose();

    [Fact]
    public void Styles_pieces_repeats_and_includes_expand()
    {
        var root = _bench.Add("""
            <Window name="Mail" title="Inbox" h="500" at="5,6"><Label name="Note" style="BigRed" outline="4" /></Window>
            <Dialog name="Ask" text="Sure?">
              <Repeat count="2"><Include src="Cards/Card" name="Card{i}" at="{i * 60},0" depth="{i}" /></Repeat>
            </Dialog>
            """);
        // The label's own outline of 4 beats the 2 of the "Label" style, while the size of 50
        // comes from "Big", on which "BigRed" builds.
        var note = root.Need<Label>("Mail/Body/Note");
        Assert.Equal((50, 4, Color.Red), (note.FontSize, note.Outline, note.Color));
        // The title's place follows from the piece's parameter: h is 500, so (500 - 80) / 2 = 210.
        Assert.Equal((new Vector2(5, 6), 210, 30), (root["Mail"].Position, root["Title"].Y, root.Need<Label>("Title").FontSize));
        // Dialog hands no title to Window, whose default is empty, so the label's condition fails
        // and the node is not made.
        Assert.Null(root.Find("Ask/Title"));
        Assert.Equal(["Text", "Card1", "Card2"], root["Ask/Body"].Children.Select(child => child.Name));
        // Repeat counts from 1, so the second card has i = 2: x is 2 * 60 = 120 and the depth 2,
        // while the width of 50 comes from the included template.
        Assert.Equal((120, 2, 50), (root["Card2"].X, root.Need<Box>("Card2").Depth, root.Need<Box>("Card2").Width));
    }

    [Theory]
    [InlineData("<Process />", "neither a component nor a piece")]
    [InlineData("<Node with='Probe' />", "neither a component nor a piece")]
    [InlineData("<Label fontSise='3' />", "fontSise")]
    [InlineData("<Label fontSize='big' />", "fontSize")]
    [InlineData("<Label style='Huge' />", "no style")]
    [InlineData("<Slider thumb='Knob' />", "no node")]
    [InlineData("<Sprite image='Kit/absent' />", "no image")]
    [InlineData("<TextureView texture='Absent' />", "no Art")]
    [InlineData("<Include src='Cards/Absent' />", "no Template")]
    [InlineData("<Repeat count='1'><Node at='{j}' /></Repeat>", "\"j\"")]
    [InlineData("<Node></Box>", "does not match")]
    public void A_mistake_is_named_with_file_and_line(string content, string fault)
    {
        var error = Assert.Throws<ContentException>(() => _bench.Add("\n\n" + content));
        Assert.Equal(("Test.xml", 3), (error.File, error.Line));
        Assert.Contains(fault, error.Fault);
        // A template that fails must leave no half-built nodes in the scene.
        Assert.Empty(_bench.Scene.Children);
    }

    [Fact]
    public void Mistakes_in_the_kit_and_in_art_name_their_own_files()
    {
        // The piece contains itself, so the kit is at fault and not the template that used it.
        Assert.Equal("Kit/Kit.xml", Assert.Throws<ContentException>(() => _bench.Add("<Loop />")).File);
        var error = Assert.Throws<ContentException>(() => _bench.Host.Assets.FindArt("Kit/broken")!.Size);
        Assert.Equal(("Kit.atlas/broken.svg", 2), (error.File, error.Line));
    }
}
