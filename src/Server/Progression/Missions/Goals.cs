namespace Tierwatch.Server;

/// <summary>An account's progress: the rows of its missions, its achievement steps, and what the server counts itself.</summary>
public sealed class Goals
{
    /// <summary>By mission row id.</summary>
    public Dictionary<int, GoalState> Rows = [];

    /// <summary>By achievement id.</summary>
    public Dictionary<int, GoalState> Steps = [];

    /// <summary>For each daily mission, the day its rows count for.</summary>
    public Dictionary<int, DateTime> Days = [];

    /// <summary>The lifetime totals of the criteria that only the server counts, by criterion.</summary>
    public Dictionary<int, long> Totals = [];

    public GoalState Row(int id) => Rows.TryGetValue(id, out GoalState? state) ? state : Rows[id] = new();

    public GoalState Step(int id) => Steps.TryGetValue(id, out GoalState? state) ? state : Steps[id] = new();
}

/// <summary>A total, whether its reward has been paid, and when the client last counted it.</summary>
public sealed class GoalState
{
    public long Value;
    public bool Claimed;
    public DateTime Time;
}
