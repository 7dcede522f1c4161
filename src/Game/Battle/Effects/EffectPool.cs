namespace Tierwatch.Game;

/// <summary>
/// The battle's short effects, shown again instead of made anew for every hit and portal. An effect's clips and bursts
/// start over whenever it is switched on, so a copy put away after its time plays as a new one the next time.
/// </summary>
public sealed class EffectPool : Component
{
    private readonly Dictionary<Template, Stack<Shown>> _idle = [];
    private readonly List<Shown> _running = [];
    private Node _shelf = null!;

    /// <summary>Shows a copy of an effect under a parent for some seconds of game time, and whether it is a new one.</summary>
    public (Node Effect, bool IsNew) Show(Template template, Node parent, float seconds)
    {
        var idle = _idle.TryGetValue(template, out var stack) ? stack : _idle[template] = new Stack<Shown>();
        while (idle.TryPop(out var shown))
        {
            if (shown.Node.IsAlive())
            {
                (shown.Node.Position, shown.Node.Scale, shown.Node.Rotation) = (shown.Position, shown.Scale, shown.Rotation);
                shown.Node.SetParent(parent);
                shown.Node.Active = true;
                Start(shown, seconds);
                return (shown.Node, false);
            }
        }

        var node = parent.AddChild(template);
        Start(new Shown(node, template, node.Position, node.Scale, node.Rotation), seconds);
        return (node, true);
    }

    protected override void OnWake()
    {
        _shelf = Node.AddChild(nameof(EffectPool));
        _shelf.Active = false;
    }

    protected override void OnUpdate()
    {
        float delta = Host.Clock.Delta;
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var shown = _running[i];
            if ((shown.Left -= delta) > 0)
            {
                continue;
            }

            _running[i] = _running[^1];
            _running.RemoveAt(_running.Count - 1);
            if (shown.Node.IsAlive())
            {
                shown.Node.SetParent(_shelf);
                _idle[shown.Template].Push(shown);
            }
        }
    }

    private void Start(Shown shown, float seconds)
    {
        shown.Left = seconds;
        _running.Add(shown);
    }

    private sealed class Shown(Node node, Template template, Vector2 position, Vector2 scale, float rotation)
    {
        public Node Node => node;
        public Template Template => template;
        public Vector2 Position => position;
        public Vector2 Scale => scale;
        public float Rotation => rotation;
        public float Left { get; set; }
    }
}
