namespace Tierwatch.Engine;

/// <summary>Easing towards a goal that does not depend on the frame rate.</summary>
public static class Spring
{
    /// <summary>The share of the remaining way that is covered in a time.</summary>
    public static float Share(float strength, float seconds) => 1 - MathF.Exp(-strength * seconds);

    public static Vector2 Towards(Vector2 from, Vector2 to, float strength, float seconds) => Vector2.Lerp(from, to, Share(strength, seconds));

    /// <summary>Slows a velocity, in units a second, and returns the distance covered meanwhile.</summary>
    public static Vector2 Dampen(ref Vector2 velocity, float strength, float seconds)
    {
        var lost = velocity * Share(strength, seconds);
        velocity -= lost;
        return lost / strength;
    }
}
