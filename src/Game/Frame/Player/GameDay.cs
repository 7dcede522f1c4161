namespace Tierwatch.Game;

/// <summary>
/// The game day that the player's models were loaded for, and the one way the running game learns that the day, the
/// week or the month has turned. Once the clock has passed midnight, the lobby loads again what a day brings (the
/// batch of <see cref="WWWLoader.AtOnceForNewDay"/>) and then redraws what is open; a way into the lobby through the
/// loading scene does the same in its own batch. The models that hold rows of a day keep the day of the reply that
/// brought them, and their claims and reports name it (<see cref="MissionRewardReq._gameDay"/>), so that one made on the rows of
/// a day that has ended is answered as such (<see cref="WWWData.STATE.STATE_DAY_ENDED"/>).
/// </summary>
public sealed class GameDay : Component
{
    private DateTime _today;
    private Node? _loader;

    /// <summary>What has turned since the models' day: a day, also a week when a Monday has begun, also a month.</summary>
    [Flags]
    public enum Turn
    {
        None = 0,
        Day = 1,
        Week = 2,
        Month = 4,
    }

    public static GameDay Instance => Host.Current.Service<GameDay>();

    /// <summary>The day of the player's models; the zero date before the first login of this run.</summary>
    public static DateTime Today => Host.Current.Existing<GameDay>()?._today ?? default;

    /// <summary>The game clock has moved past the day of the models, which have yet to load again.</summary>
    public static bool HasTurned => Today != default && Util.GetCurrentDay() != Today;

    /// <summary>What turns between two days: the week by its Monday, the month by its first.</summary>
    public static Turn Between(DateTime from, DateTime to) =>
        from.Date == to.Date ? Turn.None
            : Turn.Day
              | (Util.getweekofyear(from) != Util.getweekofyear(to) ? Turn.Week : Turn.None)
              | (Util.getyearmonth(from) != Util.getyearmonth(to) ? Turn.Month : Turn.None);

    /// <summary>
    /// The models now hold the day given: a batch of <see cref="WWWLoader.AtOnceForNewDay"/> has been applied. After
    /// an earlier day, the visit counts for the new day's goals and the open screens redraw.
    /// </summary>
    public void Loaded(DateTime day)
    {
        Turn turn = _today == default ? Turn.None : Between(_today, day);
        _today = day.Date;
        if (turn == Turn.None)
        {
            return;
        }

        Log.Normal($"The game day turned to {Util.DateTimeToString(day, "yyyy-MM-dd")} ({turn})");
        if (SceneDirector.GetCurScene() is MainScene)
        {
            Global.Instance.CheckLoginMission();
        }

        MainScene.InvokeUpdateDay();
    }

    /// <summary>A reply said that the day of a request has ended: the lobby loads the new day at once.</summary>
    public void Ended()
    {
        if (HasTurned)
        {
            TurnInLobby();
        }
    }

    protected override void OnUpdate()
    {
        if (HasTurned)
        {
            TurnInLobby();
        }
    }

    // Elsewhere the day waits for the lobby: the loading scene on the way there loads it.
    private void TurnInLobby()
    {
        if (_loader.IsAlive() || SceneDirector.GetCurScene() is not MainScene lobby || SceneDirector.Instance.IsChangeScene())
        {
            return;
        }

        // The batch goes with the lobby: one that failed on the way to the title, or was left for a battle, is not
        // waited for again; the next lobby loads the day afresh.
        _loader = lobby.Node.AddChild(nameof(WWWDayTurnLoader));
        _loader.Add<WWWDayTurnLoader>().Init();
    }
}
