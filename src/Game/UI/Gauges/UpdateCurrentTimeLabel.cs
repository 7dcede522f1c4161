namespace Tierwatch.Game;

/// <summary>Shows the present time in the zone of the player's language, looked at every ten seconds like every ticking label.</summary>
public sealed class UpdateCurrentTimeLabel : UpdateTimeLabel
{
    public UpdateCurrentTimeLabel() => _type = eType.currentTime;

    public static UpdateCurrentTimeLabel Add(Node obj)
    {
        var label = obj.GetOrAdd<UpdateCurrentTimeLabel>();
        label._type = eType.currentTime;
        return label;
    }

    public override void UpdateTime()
    {
        var now = TableManager.Get<DesignStandardTime>().GetStandardTime(Option.GetLanguage(), Util.GetCurrentTime(), true);
        Label?.Text = $"{TableManager.String(TextId.CurrentTime)} {now}";
    }
}
