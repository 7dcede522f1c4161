namespace Tierwatch.Game;

/// <summary>Shows the present time in the zone of the player's language, looked at each second so that a new minute shows at once.</summary>
public sealed class UpdateCurrentTimeLabel : UpdateTimeLabel
{
    public UpdateCurrentTimeLabel()
    {
        _type = eType.currentTime;
        _updateSeconds = 1;
    }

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
