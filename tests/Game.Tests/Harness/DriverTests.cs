/*
 * Checks that the driver refuses taps a player could not make, scrolls to rows out of view,
 * reports failing handlers and replaces typed text. Tests build their buttons through AddButton,
 * whose handler writes the clicked node's name to a shared list, so a test can tell which button
 * was really hit.
 */
namespace Tierwatch.Game.Tests;

/// <summary>Every other test trusts the driver to fail when a player would be stuck.</summary>
public sealed class DriverTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test and data row, so neither the driver nor the click
    /// list carries over.
    /// </summary>
    private readonly Driver _game = new Driver { Patience = 1 }.Launch();
    private readonly List<string> _clicks = [];

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("Covered", "is covered by")]
    [InlineData("Far", "is off the screen")]
    [InlineData("Hidden", "is switched off")]
    [InlineData("Disabled", "is disabled")]
    [InlineData("Missing", "no such node")]
    public void A_tap_that_no_finger_could_make_fails_and_says_why(string target, string reason)
    {
        AddButton("Covered", 0);
        // Cover lies at the same place as Covered and is added later, so it takes the tap. It is
        // the one button of the five within reach.
        AddButton("Cover", 0);
        AddButton("Far", 2000);
        AddButton("Hidden", 200).Node.Active = false;
        AddButton("Disabled", -200).Interactable = false;

        string message = Assert.Throws<DriverException>(() => _game.Tap(target)).Message;

        Assert.Contains(reason, message);
        Assert.Contains("Buttons in reach: /Cover\n", message);
        Assert.Empty(_clicks);
    }

    [Fact]
    public void A_tap_scrolls_to_its_target_even_among_recycled_rows()
    {
        var list = _game.Host.Scenes.Current.AddChild("List");
        list.Add<ScrollView>().Size = new Vector2(300, 300);
        // Six nodes serve fifty rows. Indices run from 0 down to -49, and FillRow renames a node
        // when it is reused, so Row49 exists only once the list has scrolled there.
        var rows = list.AddChild("Rows")
            .Add(new RowRecycler { MinIndex = -49, FillRow = (row, _, index) => row.Name = $"Row{-index}" });
        for (int i = 0; i < 6; i++)
        {
            AddButton("", -100 * i).Node.SetParent(rows.Node);
        }

        rows.SortRows();
        _game.Tap("Row4").Tap("Row49").Tap("List/Row17");

        Assert.Equal(["Row4", "Row49", "Row17"], _clicks);
    }

    [Fact]
    public void An_exception_in_a_handler_fails_the_step()
    {
        AddButton("Broken", 0).Handlers.Add(_ => throw new InvalidOperationException("snap"));
        Assert.Contains("snap", Assert.Throws<DriverException>(() => _game.Tap("Broken")).Message);
    }

    [Fact]
    public void Typing_replaces_the_text_of_a_field()
    {
        var field = _game.Host.Scenes.Current.AddChild("Name");
        field.Add(new Label { Size = new Vector2(300, 60) });
        field.Add<TextField>();

        // The second call finds the field by its quoted current text, which proves that the first
        // text had arrived.
        Assert.Equal("렌", _game.Type("Name", "Wren").Type("'Wren'", "렌").Text("Name"));
    }

    private Button AddButton(string name, float y)
    {
        var node = _game.Host.Scenes.Current.AddChild(name);
        node.Y = y;
        node.Add(new Widget { Size = new Vector2(200, 90) });
        // The name is read at the click, not when the button is made, since a recycled row may
        // have been renamed by then.
        return node.Add(new Button { Handlers = { button => _clicks.Add(button.Node.Name) } });
    }
}
