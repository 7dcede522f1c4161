namespace Tierwatch.Game;

/// <summary>A record that is open between two dates on the game clock, both included. A missing date sets no limit.</summary>
public abstract class DatedRow(RowReader row) : IdRow(row, "id")
{
    public readonly string _strStartDate = row.DateText("startDate");
    public readonly string _strEndDate = row.DateText("endDate");

    public DateTime _startDate { get; private set; }

    public DateTime _endDate { get; private set; }

    public override void CalcData() => ConvertDateTime();

    public void ConvertDateTime()
    {
        _startDate = UtilXml.GetAttrVal_DateTime(_strStartDate, DateTime.MinValue);
        _endDate = UtilXml.GetAttrVal_DateTime(_strEndDate, DateTime.MaxValue);
    }

    public bool IsOpenTime(DateTime curTime) => _startDate <= curTime && curTime <= _endDate;
}
