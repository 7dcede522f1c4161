namespace Tierwatch.Game;

/// <summary>One command to the game server, from its creation until its exchange has ended.</summary>
public abstract partial class WWWData : Component
{
    public string _path = "";
    public WebFormat? _webFormat;

    /// <summary>Runs for every reply, refused ones too: test <see cref="Applied"/> before using it.</summary>
    public AckCallBack? _callBack;
    public WWWLoader? _loader;

    /// <summary>Sent at once, beside the channel's queue; only a batch sets it.</summary>
    public bool _async;
    public bool _isPost = true;

    /// <summary>How often a command is sent before its failure is shown.</summary>
    public const int MaxSends = 3;

    private readonly List<Button> _reqButton = [];
    private ReqParam? _reqParam;
    private AckParam? _ackParam;
    private AckParam? _header;
    private string _res = "";
    private bool _IsReq;

    // Which reply is being applied, so that what it reports can be told from what the player does.
    private static readonly HostLocal<WWWData?> s_handling = new();

    public delegate void AckCallBack(WWWData www);

    /// <summary>The command whose reply, or reply callback, is running now; none outside of that.</summary>
    public static WWWData? Handling => s_handling.Value;

    /// <summary>The reply has reached the model. A refusal that the game survives reads as a success, but is not applied.</summary>
    public bool Applied { get; private set; }

    /// <summary>The result code as the server sent it.</summary>
    public STATE ReceivedState { get; private set; }

    public virtual WebConnector.eType Channel => WebConnector.eType.normal;

    /// <summary>A second command of this class right after the first is taken for a double tap and dropped.</summary>
    public virtual bool IsGuarded => true;

    public virtual void Dispose()
    {
        BtnUnLock();
        removeIndicator();
        Remove();
    }

    /// <summary>A last veto before a queued command is sent.</summary>
    public virtual bool Correction() => true;

    /// <summary>Sends the command, with a button disabled until it ends.</summary>
    public virtual void Req(Button? btn)
    {
        BtnLock(btn);
        Req();
    }

    public virtual void Req()
    {
        ReqParam request = GetReq<ReqParam>();
        _IsReq = true;
        _webFormat = WebConnector.CreateWebFormat(_path, request, MaxSends, checkRecv: !_async);
        _webFormat._www = this;
        _webFormat._isCheckRequestSpanTime = _reqButton.Count == 0 && _loader is null;
        if (!CheckRequestSpanTime.Check(_webFormat))
        {
            Remove();
            return;
        }

        EnableButtons(false);
        WebConnector.GetInstance(Channel).Request(_webFormat);
    }

    /// <summary>Applies the reply to the model and returns its record.</summary>
    public virtual AckParam? Ack() => null;

    public void BtnLock(Button? btn)
    {
        if (btn is not null)
        {
            _reqButton.Add(btn);
        }
    }

    public void BtnUnLock() => EnableButtons(true);

    public T GetReq<T>()
        where T : ReqParam, new()
    {
        T request = As<T>(_reqParam);
        if (!_IsReq)
        {
            request._User.SetData(ref request._User, Global.Instance._User);
        }

        _reqParam = request;
        return request;
    }

    /// <summary>
    /// The reply, as a <typeparamref name="T"/>: the way to read it outside of <c>Apply</c>, in a callback after
    /// <see cref="Applied"/>. Its first reading also takes over the player record that it carries; later ones return it again.
    /// </summary>
    public T GetAck<T>()
        where T : AckParam, new()
    {
        if (_res.Length == 0)
        {
            return (T)(_ackParam = As<T>(_ackParam));
        }

        T ack = WireJson.Read<T>(_res)!;
        ack._result = _header?._result ?? ack._result;
        _ackParam = ack;
        _res = "";
        Global.Instance._User.SetData(ref Global.Instance._User, ack._User);
        return ack;
    }

    /// <summary>Takes the outcome of the exchange, and tells whether the request succeeded.</summary>
    public bool Result(bool wwwResult, string response)
    {
        _res = response;
        PopupWait.Close();
        return _webFormat is not null && wwwResult && HandleReply(ApplyReply);
    }

    private bool ApplyReply()
    {
        _header = WireJson.Read<AckParam>(_res)!;
        ReceivedState = _header._result;
        bool apply = GetAckState(_header);
        _ackParam?._result = _header._result;

        bool succeeded = (apply ? Ack() : _header)?._result == STATE.STATE_SUCCESS;
        Applied = apply && succeeded;
        _callBack?.Invoke(this);
        return succeeded;
    }

    private bool HandleReply(Func<bool> handle)
    {
        WWWData? outer = s_handling.Value;
        s_handling.Value = this;
        try
        {
            return handle();
        }
        finally
        {
            s_handling.Value = outer;
        }
    }

    protected virtual void init() => _path = $"api/{GetType().Name.Replace("WWW", "")}/";

    protected sealed override void OnWake() => init();

    private static T As<T>(WWWParam? record)
        where T : WWWParam, new() => record is null ? new T() : record as T ?? WireJson.Read<T>(WireJson.Write(record))!;

    private void EnableButtons(bool enabled)
    {
        foreach (Button button in _reqButton)
        {
            button.IfAlive()?.Interactable = enabled;
        }
    }
}
