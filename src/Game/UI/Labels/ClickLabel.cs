namespace Tierwatch.Game;

/// <summary>Opens the link that was tapped in its label, or hands it to a delegate.</summary>
public sealed class ClickLabel : Component
{
    private ClickLabelDelegate? m_delegate;

    public delegate void ClickLabelDelegate(string url);

    public void SetDelegate(ClickLabelDelegate? handler) => m_delegate = handler;

    protected override void OnClick()
    {
        if (Node.Get<Label>()?.LinkAt(Host.Input.Pointer) is { Length: > 0 } url)
        {
            (m_delegate ?? Host.Device.OpenAddress)(url);
        }
    }
}
