namespace Tierwatch.Engine;

/// <summary>Calls its handlers when clicked, and squashes while pressed.</summary>
public sealed class Button : Component
{
    private const float SquashStrength = 30;

    [Transient] private bool _isHeld;

    /// <summary>Called in order, over a snapshot.</summary>
    public List<Action<Button>> Handlers { get; } = [];

    /// <summary>Held down, also after the pointer has left it.</summary>
    public bool IsPressed => _isHeld;

    /// <summary>While false the button ignores the pointer, but still covers what lies below.</summary>
    public bool Interactable
    {
        get;
        set
        {
            field = value;
            _isHeld &= value;
        }
    } = true;

    /// <summary>The scale while pressed; 1 for a button that should keep still.</summary>
    public float Squash { get; set; } = 0.93f;

    /// <summary>The button's face: by default the first sprite on or below its node.</summary>
    public Sprite? Face { get => field ?? Node.FirstInTree<Sprite>(); set; }

    /// <summary>The image of the face.</summary>
    public string NormalImage
    {
        get => Face?.Image ?? "";
        set => Face?.Image = value;
    }

    /// <summary>Makes <paramref name="handler"/> the only one.</summary>
    public void SetHandler(Action<Button> handler)
    {
        Handlers.Clear();
        Handlers.Add(handler);
    }

    /// <summary>Runs the handlers as a click does.</summary>
    public void Click()
    {
        foreach (var handler in Handlers.ToArray())
        {
            handler(this);
        }
    }

    /// <summary>Lets go without a click.</summary>
    public void Release() => _isHeld = false;

    protected internal override void OnWake() => Node.GetOrAdd<HitArea>();

    protected internal override void OnDisable()
    {
        _isHeld = false;
        Node.Squash = 1;
    }

    protected internal override void OnPress(bool pressed) => _isHeld = pressed && Interactable;

    protected internal override void OnClick()
    {
        if (Interactable)
        {
            Click();
        }
    }

    protected internal override void OnAnimate()
    {
        float goal = _isHeld ? Squash : 1;
        if (Node.Squash != goal)
        {
            float next = float.Lerp(Node.Squash, goal, Spring.Share(SquashStrength, Host.Clock.UnscaledDelta));
            Node.Squash = Math.Abs(next - goal) < 0.002f ? goal : next;
        }
    }
}
