namespace Tierwatch.Game;

/// <summary>
/// Stretches a full-screen page over a screen taller than the design: its bar goes to the top edge, its back covers the
/// margins, and its list grows at both ends, so that it shows more rows instead of leaving bands above and below.
/// </summary>
public static class PageFill
{
    public static void Stretch(Node page, ScrollView list)
    {
        if (ResolutionFitter._lock || SceneDirector.GetLetterBox() is not { } box || !box.IsLetterBox() || box.IsHorizontal())
        {
            return;
        }

        float margin = box.GetLetterBoxSize();
        var back = page.Need<Box>("Page");
        back.Height += 2 * margin;
        back.Node.Find("PageBar")?.Y += margin;

        // What the list holds is laid from its top.
        list.Size += new Vector2(0, 2 * margin);
        foreach (var content in list.Node.Children)
        {
            content.Y += margin;
        }
    }
}
