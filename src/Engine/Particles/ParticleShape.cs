namespace Tierwatch.Engine;

/// <summary>The white pictures that particles can show without art of their own.</summary>
public enum ParticleShape
{
    Dot,
    Star,
    Spark,
    Ring,
    Square,
    Glow,
}
