namespace Tierwatch.Engine;

/// <summary>Holds clips by name and plays one at a time on its node.</summary>
public class ClipPlayer : Component, IHoldsInlineAssets
{
    /// <summary>The clip that starts whenever the node is switched on.</summary>
    public string _play = "";

    private readonly Dictionary<string, Clip> _clips = [];

    [Transient]
    private readonly List<Binding> _bindings = [];

    [Transient]
    private Clip? _current;

    [Transient]
    private float _time;

    /// <summary>The clips held; setting it adds to them.</summary>
    public Clip[] Clips { get => [.. _clips.Values]; set => Array.ForEach(value, Add); }

    public float Speed { get; set; } = 1;

    /// <summary>The clip that plays, or was played last.</summary>
    public Clip? Current => _current;

    public bool IsPlaying => _bindings.Count > 0 || (_current != null && _time < _current.Length);

    /// <summary>How many passes of the current clip have gone by.</summary>
    public float NormalizedTime => _current == null ? 0 : _time / _current.Length;

    public void Add(Clip clip) => Add(clip.Name, clip);

    public void Add(string name, Clip clip) => _clips[name] = clip;

    public bool Has(string name) => _clips.ContainsKey(name);

    /// <summary>Starts a clip and shows its first frame. One that is not held is reported, and nothing plays.</summary>
    public void Play(string name)
    {
        Stop();
        _time = 0;
        if (!_clips.TryGetValue(name, out _current))
        {
            Host.Fault($"{this} holds no clip \"{name}\"");
            return;
        }

        foreach (var track in _current.Tracks)
        {
            if ((track.Target == "" ? Node : Node.Find(track.Target)) is { } node)
            {
                _bindings.Add(new Binding(track, node, node.Position));
            }
            else
            {
                Host.Fault($"Clip \"{name}\" finds no \"{track.Target}\" under {Node}");
            }
        }

        Show(0);
    }

    /// <summary>Stops where it is, but takes offsets back so that interrupted clips do not add up to a drift.</summary>
    public void Stop()
    {
        foreach (var binding in _bindings)
        {
            if (binding.Track.Channel == Channel.Offset)
            {
                binding.Node.Position = binding.Rest;
            }
        }

        _bindings.Clear();
        _time = Math.Max(_time, _current?.Length ?? 0);
    }

    void IHoldsInlineAssets.Hold(string name, object asset) => Add(name, (Clip)asset);

    protected internal override void OnEnable()
    {
        if (_play != "")
        {
            Play(_play);
        }
    }

    protected internal override void OnAnimate()
    {
        if (!IsPlaying || _current is not { } clip)
        {
            return;
        }

        _time += Host.Clock.Delta * Speed;
        Show(clip.Wrap.At(NormalizedTime) * clip.Length);
        if (_current is { Wrap: Wrap.Once } && NormalizedTime >= 1)
        {
            _bindings.Clear();
        }
    }

    // Switching a node on runs callbacks, which may play or stop a clip here: hence no enumerator.
    private void Show(float time)
    {
        for (int i = 0; i < _bindings.Count; i++)
        {
            _bindings[i].Show(time);
        }
    }

    private readonly record struct Binding(Track Track, Node Node, Vector2 Rest)
    {
        public void Show(float time)
        {
            var value = Track.Curve.At(time);
            switch (Track.Channel)
            {
                case Channel.Position:
                    Node.Position = value.AsVector2();
                    break;
                case Channel.Offset:
                    Node.Position = Rest + value.AsVector2();
                    break;
                case Channel.Scale:
                    Node.Scale = value.AsVector2();
                    break;
                case Channel.Rotation:
                    Node.Rotation = value.X;
                    break;
                case Channel.Alpha:
                    Node.Alpha = Math.Clamp(value.X, 0, 1);
                    break;
                case Channel.Color:
                    Node.Need<Drawable>().Color = new Color(value.X, value.Y, value.Z, value.W);
                    break;
                case Channel.Active:
                    Node.Active = value.X > 0;
                    break;
                case Channel.Fill:
                    Node.Need<PictureWidget>().Fill = value.X;
                    break;
            }
        }
    }
}
