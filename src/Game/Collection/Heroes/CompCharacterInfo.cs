/*
 * Fills a hero's description and trait icons, and moves between the pages that hold them. Init has
 * to come first, as it finds the parts that the other methods use; most parts are optional, and a
 * missing one is skipped. UpdateInfo stores the hero, which ShowDetailToolTip reads later. Arrow
 * buttons only ask a page to centre itself, while the dots follow in UpdatePage, which compares
 * the centred page with _curPage on each update.
 */
namespace Tierwatch.Game;

/// <summary>A hero's description and traits on pages that swipe, with page dots and a tooltip for each trait.</summary>
public sealed class CompCharacterInfo : Component
{
    /// <summary>
    /// Icons are named "1" to "6"; a seventh trait would have no icon.
    /// </summary>
    private const int MaxFeatures = 6;

    private Character? _character;
    private ScrollView? _scrollView;
    private Node _grid = null!;
    private CenterOnChild? _gridCenter;
    private Node? _pageForm;
    private SimpleToolTip _toolTip = null!;
    private Node? _curPage;

    /// <summary>Finds its parts. Without pages, the description and the traits lie directly under the node.</summary>
    public void Init()
    {
        _scrollView = Node.Find<ScrollView>("ScrollView");
        _grid = _scrollView?.Node["Grid"] ?? Node;
        _gridCenter = _grid.Get<CenterOnChild>();
        _pageForm = Node.Find("Page");
        SceneDirector.BuildButtonMessage(Node, Message);
        if (_grid.Find("Detail") is { } detail)
        {
            SceneDirector.BuildButtonMessage(detail, ShowDetailToolTip);
        }

        _toolTip = SimpleToolTip.Add(Node);
    }

    public void Show(bool isShow) => Node.Active = isShow;

    public void UpdateInfo(Character character)
    {
        _character = character;
        if (_grid.Find("Desc") is { } desc)
        {
            (desc.Get<Label>() ?? desc.Need<Label>("Label")).Text = TableManager.String(character.GetDesignCharacter()._description);
        }

        if (_grid.Find("Detail") is not { } page)
        {
            return;
        }

        var features = character.GetDesignCharacterFeature();
        var icons = page["Grid"];
        for (int n = 1; n <= MaxFeatures; n++)
        {
            if (icons.Find(Util.Format("{0}", n)) is not { } icon)
            {
                continue;
            }

            // Names count from 1 and the list from 0. With four traits, icons 1 to 4 show
            // features[0] to features[3], and 5 and 6 are hidden.
            icon.Active = n <= features.Count;
            if (icon.Active)
            {
                var feature = features[n - 1];
                icon.SetSprite("Icon", feature._sprite);
                icon.SetText("Label", TableManager.String(feature._name));
            }
        }

        // Comes after the loop, once it is settled which icons are visible.
        icons.Need<Grid>().Arrange();
    }

    public void Message(Button btn)
    {
        int step = btn.Node.Name switch { "Left" => -1, "Right" => 1, _ => 0 };
        // Also leaves when there is no scroll view, since the pattern does not match null.
        if (step == 0 || _scrollView is not { IsDragging: false } || _gridCenter is null)
        {
            return;
        }

        var pages = _grid.Children.Where(page => page.Active).ToList();
        if (pages.Count == 0)
        {
            return;
        }

        // IndexOf gives -1 when no active page is centred, and Max turns that into the first page.
        // Adding the count keeps the remainder from going negative: of three pages, left from 0
        // gives (0 - 1 + 3) % 3 = 2.
        int current = Math.Max(0, pages.IndexOf(_gridCenter.Centered!));
        int target = (current + step + pages.Count) % pages.Count;
        pages[target].Get<CenterOnClick>()?.Center();
    }

    public void ShowDetailToolTip(Button btn)
    {
        var features = _character?.GetDesignCharacterFeature() ?? [];
        // The button's name is the trait's number, checked against the list; without a hero the
        // list is empty and nothing shows.
        if (int.TryParse(btn.Node.Name, out int n) && n >= 1 && n <= features.Count)
        {
            _toolTip.Show(btn.Node.WorldPosition, TableManager.String(features[n - 1]._name));
        }
    }

    protected override void OnUpdate() => UpdatePage();

    private void UpdatePage()
    {
        // Runs on each update, so it leaves early unless another page has become centred.
        if (_gridCenter?.Centered is not { } centred || centred == _curPage || _pageForm is null)
        {
            return;
        }

        _curPage = centred;
        var pages = _grid.Children.Where(page => page.Active).ToList();
        // Dots pair with active pages by position, and the shorter of the two rows ends the loop.
        for (int i = 0; i < pages.Count && i < _pageForm.Children.Count; i++)
        {
            _pageForm.Children[i].SetOn(pages[i] == centred);
        }

        int index = pages.IndexOf(centred);
        if (index >= 0 && index < _pageForm.Children.Count && _pageForm.Children[index].Find("On") is { } dot)
        {
            // The current page's dot grows from 12 to 30 wide.
            var widen = TweenWidth.Begin(dot, 0.12f, 30);
            widen.From = 12;
            widen.Restart();
        }
    }
}
