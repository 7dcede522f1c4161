namespace Tierwatch.Game;

/// <summary>Explains the weekly schedule of the weekday hot times.</summary>
public sealed class PopupHottime_Schedule : PopupBase
{
    public void InitPopup()
    {
        // The schedule is the same every week, and its template holds all of it.
    }

    public override void Message(Button btn)
    {
        if (btn.Node.Name == "Close")
        {
            ClosePopup();
        }
    }
}
