namespace Tierwatch.Game;

/// <summary>Shows the frames of the last whole second in a corner of the screen, for a developer's build.</summary>
public sealed class DrawFPS : Component
{
    private const float Period = 1;

    /// <summary>Frames counted in the second under way.</summary>
    public int _fps;

    /// <summary>Frames of the last whole second, the number shown.</summary>
    public int _lastFPS;

    private double _time;
    private Label _text = null!;
    private Rect _textRect;

    protected override void OnWake()
    {
        _time = Host.Clock.UnscaledElapsed;

        // Near the top right corner, in design units from the centre with y up.
        var corner = new Vector2((Screen.DesignWidth / 2f) - 25, (Screen.DesignHeight / 2f) - 5);
        _textRect = new Rect(corner - new Vector2(0, 30), corner + new Vector2(30, 0));
        Node.SetParent(Host.Scenes.Kept);
        Node.Position = (_textRect.Min + _textRect.Max) / 2;
        _text = Node.GetOrAdd<Label>();
        ShowFPS();
    }

    protected override void OnUpdate()
    {
        int count = _fps + 1;
        if (Host.Clock.UnscaledElapsed - _time > Period)
        {
            _lastFPS = count;
            _time = Host.Clock.UnscaledElapsed;
            count = 0;
            ShowFPS();
        }

        _fps = count;
    }

    private void ShowFPS() => _text.Text = Util.Format("FPS : {0}", _lastFPS);
}
