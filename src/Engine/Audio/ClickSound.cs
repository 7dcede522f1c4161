namespace Tierwatch.Engine;

/// <summary>Plays a clip when its node is clicked.</summary>
public sealed class ClickSound : Component
{
    private bool _wasDragged;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1;

    protected internal override void OnDragStart() => _wasDragged = true;

    // It sounds on the release, ahead of the click itself, because a handler may well destroy the button.
    protected internal override void OnPress(bool pressed)
    {
        if (!pressed && !_wasDragged && Clip != null && Node.Get<Button>() is not { Interactable: false })
        {
            Host.Audio.Play(Clip, Volume);
        }

        _wasDragged = false;
    }
}
