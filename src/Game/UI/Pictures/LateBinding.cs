namespace Tierwatch.Game;

/// <summary>Gives a widget a picture from a bundle when it is created, then removes itself.</summary>
public abstract class LateBinding : Component
{
    private const float Lifetime = 0.1f;

    public string _assetBundle = "";
    public string _atlas = "";

    public void DestroySelf() => Remove();

    protected abstract void Bind();

    protected override void OnWake()
    {
        Bind();
        Delay(Lifetime, DestroySelf);
    }
}
