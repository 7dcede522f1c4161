namespace Tierwatch.Game;

/// <summary>Makes its label take taps, and reports the link under each, which may be empty.</summary>
public sealed class TextLink : Component
{
    public callBack? _callback;

    public delegate void callBack(string url);

    protected override void OnWake() => Node.GetOrAdd<HitArea>();

    protected override void OnClick() => _callback?.Invoke(Node.Need<Label>().LinkAt(Host.Input.Pointer));
}
