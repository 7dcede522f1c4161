namespace Tierwatch.Game;

/// <summary>Shows on its label the time until a moment, in words or like a clock, and keeps it up to date.</summary>
public class UpdateTimeLabel : Component
{
    private const int LongestDays = 90;

    public eType _type = eType.Remain;
    public DateTime _pivotTime;
    public float _updateSeconds = 10;
    public int _optionLanguageId;
    public int _endLanguageId = TextId.TimeEnded;

    private float _seconds;

    public enum eType
    {
        None,
        Remain,
        Reset,
        Refresh,
        currentTime,
        InstantShopTime,
        Size,
    }

    // Looked up on demand, since a label is often set before its node is first shown.
    protected Label? Label => field ??= Node.Get<Label>();

    /// <summary>Sets the moment of a node's label. A label that already has a kind keeps it.</summary>
    public static UpdateTimeLabel Add(Node obj, DateTime pivotTime, eType type)
    {
        if (obj.Get<UpdateTimeLabel>() is not { } label)
        {
            label = obj.Add<UpdateTimeLabel>();
            label._type = type;
        }

        label._pivotTime = pivotTime;
        label.UpdateTime();
        return label;
    }

    public static void Remove(Node obj) => obj.Get<UpdateTimeLabel>()?.Remove();

    /// <summary>The text for a number of days; those for hours, minutes and less follow it.</summary>
    public static int GetLanguageId(eType type) => type switch
    {
        eType.Remain => TextId.RemainDays,
        eType.Reset => TextId.ResetDays,
        eType.Refresh => TextId.RefreshDays,
        _ => 0,
    };

    public static string GetString(eType type, TimeSpan ts)
    {
        var days = GetLanguageId(type);
        if (days == 0)
        {
            var left = ts < TimeSpan.Zero ? TimeSpan.Zero : ts;
            return FormattableString.Invariant($"{(long)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}");
        }

        return ts switch
        {
            { TotalDays: > LongestDays } => "",
            { TotalDays: > 1 } => TableManager.String(days, (int)ts.TotalDays),
            { TotalHours: > 1 } => TableManager.String(days + 1, (int)ts.TotalHours),
            { TotalMinutes: > 1 } => TableManager.String(days + 2, (int)ts.TotalMinutes),
            { TotalSeconds: > 1 } => TableManager.String(days + 3),
            _ => "",
        };
    }

    public void UpdateSeconds(float ts) => _updateSeconds = ts;

    public void ChangeOptionLanguageId(int id) => _optionLanguageId = id;

    public void ChangeEndLanguageId(int id) => _endLanguageId = id;

    public virtual void UpdateTime()
    {
        if (Label is null || _pivotTime == DateTime.MinValue)
        {
            return;
        }

        var left = _pivotTime - Util.GetCurrentTime();
        Label.Text = GetString(_type, left) switch
        {
            "" when _type == eType.Remain && left <= TimeSpan.Zero => TableManager.String(_endLanguageId),
            not "" and var text when _optionLanguageId > 0 => TableManager.String(_optionLanguageId, text),
            var text => text,
        };
    }

    protected override void OnUpdate()
    {
        if (_type == eType.Size)
        {
            Label?.Text = "";
        }
        else if (_type != eType.None)
        {
            // A countdown in words moves on as a clock does, so that what it says stays true while it is shown; its
            // owner need not set it again.
            if (_seconds <= 0)
            {
                UpdateTime();
                _seconds = _updateSeconds;
            }

            _seconds -= Host.Clock.Delta;
        }
    }
}
