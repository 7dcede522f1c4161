namespace Tierwatch.Game;

/// <summary>Fits its node to the screen's margins once, when it wakes, and soon afterwards removes itself.</summary>
public abstract class ResolutionFitter : Component
{
    private const float Lifetime = 0.1f;

    private static readonly HostLocal<bool> Lock = new();

    public bool _ignore;

    /// <summary>While set, whatever is created stays as it was designed.</summary>
    public static bool _lock
    {
        get => Lock.Value;
        set => Lock.Value = value;
    }

    protected abstract void Fit(LetterBox box);

    protected sealed override void OnWake()
    {
        if (!_lock && !_ignore && SceneDirector.GetLetterBox() is { } box && box.IsLetterBox())
        {
            Fit(box);
        }

        Delay(Lifetime, Remove);
    }
}
