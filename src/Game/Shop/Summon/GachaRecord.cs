namespace Tierwatch.Game;

/// <summary>What one player has done with one summon group.</summary>
public sealed class GachaRecord
{
    public int _userId;
    public bool _isFree;
    public int _gachaGroupIdx;

    /// <summary>Pulls counted at this group's step, as stored; <see cref="GetStepCount(GachaGroup, DateTime)"/> starts them again.</summary>
    public int _stepCount { get; set; }

    /// <summary>The free pull's cool-down counts from here.</summary>
    public DateTime _changeTime;
    public DateTime _stepLimitChangeTime;

    /// <summary>Pulls bought in all, against the group's limit.</summary>
    public int _accumBuyCount;
    public int _limitCount;

    public int GetStepCount(GachaGroup gachaGroup) => GetStepCount(gachaGroup, Util.GetCurrentTime());

    /// <summary>The step count once the period of the group through which it is asked has rolled over.</summary>
    public int GetStepCount(GachaGroup gachaGroup, DateTime now) => (DesignShop.Data.LimitedType)gachaGroup._limitedType switch
    {
        DesignShop.Data.LimitedType.Day => _stepLimitChangeTime.Date >= now.Date ? _stepCount : 0,
        DesignShop.Data.LimitedType.Week => Util.getweekofyear(_stepLimitChangeTime) == Util.getweekofyear(now) ? _stepCount : 0,
        DesignShop.Data.LimitedType.Month =>
            Util.getyearmonth(now) < Util.getyearmonth(_stepLimitChangeTime.AddMonths(1)) ? _stepCount : 0,
        _ => _stepCount,
    };
}
