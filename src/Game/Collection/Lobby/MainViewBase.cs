namespace Tierwatch.Game;

/// <summary>One of the lobby's side-by-side views.</summary>
public abstract class MainViewBase : Component
{
    /// <summary>Sizes the background to the view; every override calls this first.</summary>
    public virtual void Init(Vector2 viewSize)
    {
        if (Node.Find("BG/BG")?.Get<Sprite>() is { } background)
        {
            background.Size = viewSize;
        }
    }

    public virtual void UpdateView()
    {
    }

    /// <summary>
    /// On a screen taller than the design, lifts what the view shows up to the top bar and lets its lists reach down to the
    /// menu, so that they show more rows rather than leave a band empty above and below.
    /// </summary>
    protected void FillHeight(Vector2 viewSize, params (ScrollView List, Widget? Back)[] lists)
    {
        float extra = viewSize.Y - Screen.DesignHeight;
        if (extra <= 0)
        {
            return;
        }

        foreach (var child in Node.Children.Where(child => child.Name != "BG"))
        {
            child.Y += extra / 2;
        }

        foreach (var (list, back) in lists)
        {
            // The list keeps its centre and grows at both ends; what it holds is laid from its top.
            list.Node.Y -= extra / 2;
            list.Size += new Vector2(0, extra);
            foreach (var content in list.Node.Children)
            {
                content.Y += extra / 2;
            }

            if (back is not null)
            {
                back.Node.Y -= extra / 2;
                back.Height += extra;
            }
        }
    }

    /// <summary>The game day has turned: what the view shows of the day is drawn again.</summary>
    public virtual void UpdateDay() => UpdateView();

    public virtual void EnterView()
    {
    }

    public virtual void ExitView()
    {
    }

    /// <summary>Enters the view, and on the next update scrolls the screen so that it stands in the middle.</summary>
    public void Focus()
    {
        EnterView();
        Delay(0, Center);
    }

    private void Center() => Node.GetOrAdd<CenterOnClick>().Center();
}
