using System.Runtime.InteropServices;

namespace Tierwatch.Engine;

/// <summary>An emitter. It starts whenever its node is switched on, and its particles follow the node's scale.</summary>
public sealed class Particles : Renderer
{
    private const int Most = 1000;

    [Transient]
    private readonly List<Particle> _live = [];

    [Transient]
    private bool _isEmitting;

    [Transient]
    private readonly List<Painter.Copy> _copies = [];

    private float _time;
    private float _owed;
    private int _bursts;

    public Art? Image { get; set; }

    internal override void Prepare() => Image?.Prepare();

    /// <summary>What is shown without an <see cref="Image"/>.</summary>
    public ParticleShape Shape { get; set; }

    public bool Additive { get; set; }

    /// <summary>Each particle takes one of these.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    /// <summary>Particles let out at once at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles a second throughout a round.</summary>
    public float Rate { get; set; }

    /// <summary>The seconds of a round.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }
    public new float Delay { get; set; }

    /// <summary>The box in which particles are born.</summary>
    public Vector2 Area { get; set; }

    /// <summary>How far out along its direction a particle is born.</summary>
    public Interval Radius { get; set; }

    public Interval Life { get; set; } = new(1, 1);
    public Interval Speed { get; set; }

    /// <summary>The direction of flight in degrees: 0 is right, 90 up.</summary>
    public Interval Angle { get; set; } = new(0, 360);

    /// <summary>The width in design units.</summary>
    public Interval Size { get; set; } = new(16, 16);

    public Interval Rotation { get; set; }

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; set; }

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost: at 1, about two thirds of it in a second.</summary>
    public float Drag { get; set; }

    /// <summary>Points the top of the picture the way that it flies.</summary>
    public bool Align { get; set; }

    /// <summary>Leaves particles where they were born when the node moves on.</summary>
    public bool Trail { get; set; }

    /// <summary>The size over a particle's life.</summary>
    public Curve? Scale { get; set; }

    /// <summary>The opacity over a particle's life.</summary>
    public new Curve? Alpha { get; set; }

    public int Count => _live.Count;
    public bool IsPlaying => _isEmitting || _live.Count > 0;

    public void Play() => (_isEmitting, _time, _owed, _bursts) = (true, -Delay, 0, 0);

    protected internal override void OnEnable() => Play();

    protected internal override void OnDisable() => _live.Clear();

    protected internal override void OnAnimate()
    {
        float delta = Host.Clock.Delta;
        Move(delta);
        if (_isEmitting)
        {
            Emit(delta);
        }
    }

    protected internal override void Draw(Painter painter, Color color)
    {
        var art = Image ?? ParticleArt.Of(Shape);
        painter.Additive = Additive;
        if (Trail || Scale is { IsUniform: false })
        {
            DrawEach(painter, art, color);
            return;
        }

        // All in the node's space, and each as wide as it is tall in its picture's shape: drawn together.
        _copies.Clear();
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_live))
        {
            float age = particle.Age / particle.Life;
            float width = (Scale?.At(age).X ?? 1) * particle.Size;
            if (width > 0)
            {
                _copies.Add(new Painter.Copy(particle.Position, width, Turn(particle), Tint(particle, color, age)));
            }
        }

        painter.Transform = Node.Matrix;
        painter.DrawCopies(art, CollectionsMarshal.AsSpan(_copies));
    }

    /// <summary>Each particle in a space of its own, where it may trail behind the node or be stretched.</summary>
    private void DrawEach(Painter painter, Art art, Color color)
    {
        var unit = Rect.Around(default, art.Size / art.Size.X);
        foreach (ref readonly var particle in CollectionsMarshal.AsSpan(_live))
        {
            float age = particle.Age / particle.Life;
            var size = (Scale?.At(age).AsVector2() ?? Vector2.One) * particle.Size;
            var local = Matrix3x2.CreateRotation(Turn(particle));
            local.Translation = particle.Position;
            painter.Transform = local * (Trail ? particle.Birthplace : Node.Matrix);
            if (size is { X: > 0, Y: > 0 })
            {
                painter.Draw(art, new Rect(unit.Min * size, unit.Max * size), Tint(particle, color, age));
            }
        }
    }

    private float Turn(in Particle particle) =>
        (Align ? MathF.Atan2(-particle.Velocity.X, particle.Velocity.Y) : 0) + float.DegreesToRadians(particle.Rotation);

    private Color Tint(in Particle particle, Color color, float age) => (color * particle.Color).Faded(Alpha?.At(age).X ?? 1);

    private void Move(float delta)
    {
        float kept = MathF.Exp(-Drag * delta);
        foreach (ref var particle in CollectionsMarshal.AsSpan(_live))
        {
            particle.Age += delta;
            particle.Velocity = (particle.Velocity * kept) + (Gravity * delta);
            particle.Position += particle.Velocity * delta;
            particle.Rotation += particle.Spin * delta;
        }

        _live.RemoveAll(static particle => particle.Age >= particle.Life);
    }

    private void Emit(float delta)
    {
        float before = Math.Max(_time, 0);
        _time += delta;
        if (_time < 0)
        {
            return;
        }

        _isEmitting = Loop || _time < Duration;
        _owed += Rate * ((_isEmitting ? _time : Duration) - before);
        if (_bursts == 0 || (Loop && _time >= _bursts * Duration))
        {
            _bursts++;
            _owed += Burst;
        }

        // A burst takes its room at once, rather than doubling its way up to it.
        _live.EnsureCapacity((int)Math.Min(Most, _live.Count + _owed));
        for (; _owed >= 1; _owed--)
        {
            if (_live.Count < Most)
            {
                _live.Add(NewParticle(Host.Dice));
            }
        }
    }

    private Particle NewParticle(Dice dice)
    {
        var (sin, cos) = float.SinCosPi(Angle.Draw(dice) / 180);
        var direction = new Vector2(cos, sin);
        return new Particle
        {
            Birthplace = Node.Matrix,
            Position = (Area * new Vector2(dice.Next() - 0.5f, dice.Next() - 0.5f)) + (direction * Radius.Draw(dice)),
            Velocity = direction * Speed.Draw(dice),
            Color = Colors[dice.Range(0, Colors.Length)],
            Life = Life.Draw(dice),
            Size = Size.Draw(dice),
            Rotation = Rotation.Draw(dice),
            Spin = Spin.Draw(dice),
        };
    }

    private struct Particle
    {
        public Matrix3x2 Birthplace;
        public Vector2 Position;
        public Vector2 Velocity;
        public Color Color;
        public float Age;
        public float Life;
        public float Size;
        public float Rotation;
        public float Spin;
    }
}
