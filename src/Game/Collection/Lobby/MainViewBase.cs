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
