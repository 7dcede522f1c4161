namespace Tierwatch.Game;

/// <summary>
/// The battle's short-lived copies of templates (effects, portals, shots, coins), shown again instead of made anew
/// each time. An effect's clips and bursts start over whenever it is switched on, so a copy put away after its time
/// plays as a new one the next time.
/// </summary>
public sealed class EffectPool : Component
{
    private readonly Dictionary<Template, Stack<Shown>> _idle = [];
    private readonly List<Shown> _running = [];
    private readonly Dictionary<Node, Shown> _taken = [];
    private Node _shelf = null!;

    /// <summary>Shows a copy of an effect under a parent for some seconds of game time, and whether it is a new one.</summary>
    public (Node Effect, bool IsNew) Show(Template template, Node parent, float seconds)
    {
        var (shown, isNew) = Copy(template, parent);
        shown.Left = seconds;
        _running.Add(shown);
        return (shown.Node, isNew);
    }

    /// <summary>A copy of a template to keep until it is given back with <see cref="PutBack"/>, and whether it is new.</summary>
    public (Node Copy, bool IsNew) Take(Template template, Node parent)
    {
        var (shown, isNew) = Copy(template, parent);
        _taken[shown.Node] = shown;
        return (shown.Node, isNew);
    }

    /// <summary>Puts a copy from <see cref="Take"/> away, off the stage, for the next one who asks.</summary>
    public void PutBack(Node copy)
    {
        if (_taken.Remove(copy, out var shown))
        {
            Shelve(shown);
        }
    }

    /// <summary>Puts away at once the effects still playing on and below a node that is about to go.</summary>
    public void PutAwayWithin(Node root)
    {
        for (int i = _running.Count - 1; i >= 0; i--)
        {
            var shown = _running[i];
            if (shown.Node.IsAlive() && shown.Node.IsWithin(root))
            {
                _running[i] = _running[^1];
                _running.RemoveAt(_running.Count - 1);
                Shelve(shown);
            }
        }
    }

    /// <summary>
    /// Makes copies ahead of play, so that the first of them need not be built in a busy frame. Each still counts as
    /// new the first time it is shown.
    /// </summary>
    public void Stock(Template template, int count)
    {
        var idle = IdleOf(template);
        for (int i = idle.Count; i < count; i++)
        {
            Shelve(Made(template, _shelf));
        }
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
            Shelve(shown);
        }
    }

    private static Shown Made(Template template, Node parent)
    {
        var node = parent.AddChild(template);
        return new Shown(node, template, node.Name, node.Position, node.Scale, node.Rotation);
    }

    private Stack<Shown> IdleOf(Template template) =>
        _idle.TryGetValue(template, out var stack) ? stack : _idle[template] = new Stack<Shown>();

    private (Shown Shown, bool IsNew) Copy(Template template, Node parent)
    {
        var idle = IdleOf(template);
        while (idle.TryPop(out var shown))
        {
            if (shown.Node.IsAlive())
            {
                var node = shown.Node;
                (node.Name, node.Position, node.Scale, node.Rotation) = (shown.Name, shown.Position, shown.Scale, shown.Rotation);
                node.SetParent(parent);
                node.Active = true;
                bool isNew = !shown.HasBeenShown;
                shown.HasBeenShown = true;
                return (shown, isNew);
            }
        }

        var made = Made(template, parent);
        made.HasBeenShown = true;
        return (made, true);
    }

    private void Shelve(Shown shown)
    {
        if (shown.Node.IsAlive())
        {
            shown.Node.SetParent(_shelf);
            IdleOf(shown.Template).Push(shown);
        }
    }

    private sealed class Shown(Node node, Template template, string name, Vector2 position, Vector2 scale, float rotation)
    {
        public Node Node => node;
        public Template Template => template;
        public string Name => name;
        public Vector2 Position => position;
        public Vector2 Scale => scale;
        public float Rotation => rotation;
        public float Left { get; set; }
        public bool HasBeenShown { get; set; }
    }
}
