namespace Tierwatch.Game;

/// <summary>Makes the buttons under its node open a guide: a text on the default page, or a template of its own.</summary>
public sealed class AttachGuide : Component
{
    // Long enough for the screen to have bound its buttons, since the later binding wins.
    private const float AttachDelay = 0.2f;

    public int _msg;
    public string _path = "";
    public string _prefab = "";
    public bool _isLock;

    public void Attach() => SceneDirector.BuildButtonMessage(Node, Message);

    public void Message(Button btn)
    {
        if (!_isLock)
        {
            PopupManager.Instance.Show(this);
        }
    }

    protected override void OnWake() => Delay(AttachDelay, Attach);
}
