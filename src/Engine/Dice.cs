namespace Tierwatch.Engine;

/// <summary>A seeded source of chance that any thread may use.</summary>
public sealed class Dice(int seed)
{
    private readonly Random _random = new(seed);

    /// <summary>A whole number from <paramref name="min"/> up to, but without, <paramref name="max"/>.</summary>
    public int Range(int min, int max)
    {
        lock (_random)
        {
            return max <= min ? min : _random.Next(min, max);
        }
    }

    public float Range(float min, float max) => min + ((max - min) * Next());

    /// <summary>A number from 0 up to, but without, 1.</summary>
    public float Next()
    {
        lock (_random)
        {
            return _random.NextSingle();
        }
    }

    public Vector2 InsideCircle()
    {
        var (sin, cos) = MathF.SinCos(Next() * MathF.Tau);
        return new Vector2(cos, sin) * MathF.Sqrt(Next());
    }
}
