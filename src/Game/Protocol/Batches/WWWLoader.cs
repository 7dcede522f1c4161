namespace Tierwatch.Game;

/// <summary>A batch of commands that the loading scene waits for: some one after the other, then the rest at once.</summary>
public abstract class WWWLoader : Component
{
    private readonly List<WWWData> _LoadDataList = [];
    private readonly List<WWWData> _asyncLoadDataList = [];
    private int _reqCount;
    private int _ackCount;

    private DateTime _newDay;

    /// <summary>1 once the parallel commands have been sent, else 0.</summary>
    public int _asyncReqCount { get; private set; }

    /// <summary>The parallel commands that have been applied.</summary>
    public int _asyncAckCount { get; private set; }

    /// <summary>A failed batch never completes; its notice leads to the title, which removes it.</summary>
    public bool _bFailed { get; private set; }

    public virtual void Init()
    {
        AddData();
        AddAsyncData();
        CheckNetState();
    }

    public virtual void OnFailed() => _bFailed = true;

    /// <summary>A command of this batch has been applied.</summary>
    public void Ack(WWWData www)
    {
        _ackCount++;
        if (www._async)
        {
            _asyncAckCount++;
        }
    }

    protected virtual void CheckNetState() => WebConnector.Check(EndCheckNet, bIndicator: false);

    /// <summary>Ends the sequential phase: its commands are done with, and the counts start again for the rest.</summary>
    protected virtual void ReleaseReq()
    {
        _reqCount = 0;
        _ackCount = 0;
        _LoadDataList.Clear();
    }

    protected virtual void AddData() { }

    protected virtual void AddAsyncData() { }

    protected virtual void CompletedLoad() { }

    protected void InTurn<T>()
        where T : WWWData, new() => _LoadDataList.Add(Node.Add(new T { _loader = this }));

    protected void AtOnce<T>()
        where T : WWWData, new() => _asyncLoadDataList.Add(Node.Add(new T { _loader = this, _async = true }));

    /// <summary>
    /// Loads again every model that a game day, week or month bounds, for today; once the batch is done the game's day
    /// is today (<see cref="GameDay.Loaded"/>).
    /// </summary>
    protected void AtOnceForNewDay()
    {
        _newDay = Util.GetCurrentDay();
        AtOnce<WWWGetEventList>();
        AtOnce<WWWEventLoginRefresh>();
        AtOnce<WWWGetGoldEventHistory>();
        AtOnce<WWWGetEventBuff>();
        AtOnce<WWWGetMission>();
        AtOnce<WWWGetSpecialMission>();
        AtOnce<WWWGetShopRecord>();
        AtOnce<WWWGetShopMonthly>();
        AtOnce<WWWGetFreeGachaList>();
        AtOnce<WWWGetGachaRecord>();
        AtOnce<WWWGetPlayAds>();
        AtOnce<WWWGetMyRankGroupInfo>();
        AtOnce<WWWGetMyRanking>();
    }

    private void EndCheckNet(bool isResult)
    {
        if (!this.IsAlive())
        {
            return;
        }

        if (isResult)
        {
            Run(Load());
        }
        else
        {
            OnFailed();
            WebConnector.ShowUnreachable();
        }
    }

    private IEnumerator<Wait> Load()
    {
        foreach (WWWData command in _LoadDataList)
        {
            yield return Run(Send([command]));
        }

        ReleaseReq();
        _asyncReqCount = 1;
        yield return Run(Send(_asyncLoadDataList));
        if (_newDay != default)
        {
            GameDay.Instance.Loaded(_newDay);
        }

        CompletedLoad();
        Node.Destroy();
        LoadingScene.EndBatch(Node);
    }

    private IEnumerator<Wait> Send(List<WWWData> commands)
    {
        _reqCount += commands.Count;
        commands.ForEach(command => command.Req());
        while (_bFailed || _ackCount < _reqCount || !WebConnector.GetClearState())
        {
            yield return Wait.EndOfFrame;
        }
    }
}
