namespace Tierwatch.Game;

/// <summary>A record that is open between two dates on the game clock, both included. A missing date sets no limit.</summary>
public abstract class DatedRow(RowReader row) : IdRow(row, "id")
{
    public readonly string _strStartDate = row.DateText("startDate");
    public readonly string _strEndDate = row.DateText("endDate");

    private TableDate? _start;
    private TableDate? _end;

    // A record that never entered its table's index, such as a repeated key, has no dates and so is never open.
    private bool _isConverted;

    /// <summary>A date counted from today moves with the game clock, so it is read anew each time.</summary>
    public DateTime _startDate => !_isConverted ? default : _start?.On(Now) ?? DateTime.MinValue;

    public DateTime _endDate => !_isConverted ? default : _end?.On(Now) ?? DateTime.MaxValue;

    public override void CalcData() => ConvertDateTime();

    public void ConvertDateTime()
    {
        _start = TableDate.Parse(_strStartDate);
        _end = TableDate.Parse(_strEndDate);
        _isConverted = true;
    }

    private DateTime Now() => Tables.Now;

    public bool IsOpenTime(DateTime curTime) => _startDate <= curTime && curTime <= _endDate;
}
