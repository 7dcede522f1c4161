namespace Tierwatch.Engine;

public sealed partial class Node
{
    private bool _hasMoved = true;

    /// <summary>In the parent's space, y up.</summary>
    public Vector2 Position { get; set => Change(ref field, value); }

    public float X { get => Position.X; set => Position = Position with { X = value }; }
    public float Y { get => Position.Y; set => Position = Position with { Y = value }; }
    public Vector2 Scale { get; set => Change(ref field, value); } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set => Change(ref field, value); }

    /// <summary>Degrees about the x and y axes, which show as foreshortening.</summary>
    public Vector2 Tilt { get; set => Change(ref field, value); }

    /// <summary>The opacity of this node and all below it.</summary>
    public float Alpha { get; set; } = 1;

    /// <summary>From this node's space to design space.</summary>
    public Matrix3x2 Matrix
    {
        get
        {
            if (_hasMoved)
            {
                field = Parent == null ? LocalMatrix : LocalMatrix * Parent.Matrix;
                _hasMoved = false;
            }

            return field;
        }
    }

    /// <summary>In design units from the centre of the screen.</summary>
    public Vector2 GlobalPosition
    {
        get => Matrix.Translation;
        set => Position = Parent?.ToLocal(value) ?? value;
    }

    /// <summary>The global position in world units.</summary>
    public Vector2 WorldPosition
    {
        get => GlobalPosition / Screen.WorldUnit;
        set => GlobalPosition = value * Screen.WorldUnit;
    }

    /// <summary>A button's own factor on the scale, kept apart so that it never fights with clips or code.</summary>
    internal float Squash { get; set => Change(ref field, value); } = 1;

    internal Matrix3x2 LocalMatrix
    {
        get
        {
            var scale = Tilt == default ? Scale : Scale * new Vector2(float.CosPi(Tilt.Y / 180), float.CosPi(Tilt.X / 180));
            scale *= Squash;
            var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
            return new Matrix3x2(scale.X * cos, scale.X * sin, -scale.Y * sin, scale.Y * cos, Position.X, Position.Y);
        }
    }

    public Vector2 ToGlobal(Vector2 local) => Vector2.Transform(local, Matrix);

    /// <summary>A node scaled to nothing has no inside; every point then maps to its origin.</summary>
    public Vector2 ToLocal(Vector2 global) => Matrix3x2.Invert(Matrix, out var inverse) ? Vector2.Transform(global, inverse) : default;

    private void Change<T>(ref T value, T next) where T : IEquatable<T>
    {
        if (!value.Equals(next))
        {
            value = next;
            Moved();
        }
    }

    private void Moved()
    {
        // A node's matrix is only ever worked out after its parent's, so below a stale node all are stale.
        if (!_hasMoved)
        {
            _hasMoved = true;
            for (int i = 0; i < _children.Count; i++)
            {
                _children[i].Moved();
            }
        }
    }
}
