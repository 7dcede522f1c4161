using System.Globalization;

namespace Tierwatch.Game;

/// <summary>
/// A developer's tool: it holds every request back by a typed number of milliseconds, shows how long the last
/// exchange took, and reports each exchange's timings to the server. The developer panel attaches it.
/// </summary>
public sealed class NetSimulator : Component
{
    private static readonly string[] s_unmeasured = ["WWWAchievementProgress", "WWWMissionProgress"];

    private TextField _delay = null!;
    private Label _elapse = null!;

    public string _IntentionalDelayMS { get; set; } = "0";

    public string _lastClassName { get; private set; } = "";

    public long _lastElpaseMS { get; private set; }

    /// <summary>Where the delay field and the timing label lie, in screen pixels from the top left.</summary>
    public (int X, int Y, int Width, int Height) _textDelayRect { get; private set; }

    public (int X, int Y, int Width, int Height) _textElapseRect { get; private set; }

    public static bool IsAttached => WebConnector._netSimulator.IsAlive();

    /// <summary>Attaches a simulator to the connector, or takes it away again.</summary>
    public static void Toggle()
    {
        if (WebConnector._netSimulator is { } attached && attached.IsAlive())
        {
            attached.Node.Destroy();
            WebConnector._netSimulator = null;
            return;
        }

        Node node = Host.Current.Scenes.Kept.AddChild(nameof(NetSimulator));
        WebConnector._netSimulator = node.Add<NetSimulator>();
    }

    public long GetDelayValue() =>
        long.TryParse(_IntentionalDelayMS, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long delay) ? delay : 0;

    public float GetDelaySeconds() => Math.Max(0, GetDelayValue()) / 1000f;

    public void SetElapseValue(string className, long ms)
    {
        if (s_unmeasured.Contains(className))
        {
            return;
        }

        (_lastClassName, _lastElpaseMS) = (className, ms);
        Show();
    }

    protected override void OnWake()
    {
        int height = Host.Screen.Height;
        _textDelayRect = (0, height - 30, 100, 30);
        _textElapseRect = (120, height - 20, 300, 100);

        Node view = ResManager.GetObject_Inst("Prefab/", "Prefab_NetSimulator", Node);
        _delay = view.Need<TextField>("Delay");
        _delay.Value = _IntentionalDelayMS;
        _delay.Changed += field => _IntentionalDelayMS = field.Value;
        Place(view["Delay"], _textDelayRect);
        Place(view["Plate"], (_textElapseRect.X, _textElapseRect.Y, _textElapseRect.Width, 20));
        _elapse = view.Need<Label>("Elapse");
        Place(_elapse.Node, _textElapseRect);
        Show();
    }

    private void Show() => _elapse.Text = $"[{_lastClassName}:{_lastElpaseMS.ToString(CultureInfo.InvariantCulture)} ms]";

    private void Place(Node node, (int X, int Y, int Width, int Height) rect)
    {
        var screen = Host.Screen;
        node.Position = screen.ToDesign(new Vector2(rect.X, screen.Height - rect.Y));
        node.Need<Widget>().Size = new Vector2(rect.Width, rect.Height) / screen.PixelsPerUnit;
    }
}
