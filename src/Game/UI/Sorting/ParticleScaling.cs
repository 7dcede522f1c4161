namespace Tierwatch.Game;

/// <summary>Scales an effect; its particles follow, as they always do, the scale of their nodes.</summary>
public sealed class ParticleScaling : Component
{
    public void SetScale(float scale) => Node.Scale = new Vector2(scale);
}
