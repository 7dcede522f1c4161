namespace Tierwatch.Engine;

/// <summary>Where a bone's art lies at one moment, y up.</summary>
internal struct BonePose
{
    public Vector2 Shift;
    public Vector2 Scale;
    public float Rotation;
    public float Alpha;
    public Matrix3x2 Matrix;

    public static BonePose Rest(Bone bone) => new() { Scale = Vector2.One, Alpha = bone.Hidden ? 0 : 1 };

    /// <summary>Takes a key's value, which is written like the art: y down and angles clockwise.</summary>
    public void Set(Channel channel, Vector4 value)
    {
        switch (channel)
        {
            case Channel.Position:
                Shift = new Vector2(value.X, -value.Y);
                break;
            case Channel.Scale:
                Scale = value.AsVector2();
                break;
            case Channel.Rotation:
                Rotation = -value.X;
                break;
            default:
                Alpha = value.X;
                break;
        }
    }

    public void Settle(Vector2 pivot, in Matrix3x2 parent, float parentAlpha)
    {
        var (sin, cos) = Rotation == 0 ? (0, 1) : float.SinCosPi(Rotation / 180);
        var local = new Matrix3x2(Scale.X * cos, Scale.X * sin, -Scale.Y * sin, Scale.Y * cos, 0, 0);
        local.Translation = pivot + Shift - Vector2.Transform(pivot, local);
        Matrix = local * parent;
        Alpha *= parentAlpha;
    }
}
