namespace Tierwatch.Game;

/// <summary>Magnifies what is below its node as a narrower field of view would.</summary>
public sealed class Lens : Component
{
    private const float LifeSize = 60;

    /// <summary>In degrees.</summary>
    public float FieldOfView
    {
        get;
        set
        {
            field = value;
            Node.Scale = new Vector2(float.TanPi(LifeSize / 360) / float.TanPi(value / 360));
        }
    } = LifeSize;
}
