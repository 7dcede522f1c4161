namespace Tierwatch.Game;

/// <summary>The base of every command: name the two records and say what the reply changes.</summary>
public abstract class WWWData<TReq, TAck> : WWWData
    where TReq : ReqParam, new()
    where TAck : AckParam, new()
{
    public TReq Request => GetReq<TReq>();

    public TAck Reply => GetAck<TAck>();

    /// <summary>Sets a callback that runs only when the reply has been applied.</summary>
    public WWWData<TReq, TAck> Then(Action<TAck> onApplied)
    {
        _callBack = _ =>
        {
            if (Applied)
            {
                onApplied(Reply);
            }
        };
        return this;
    }

    public override void Req()
    {
        GetReq<TReq>();
        base.Req();
    }

    public sealed override AckParam Ack()
    {
        Apply(Reply);
        return Reply;
    }

    /// <summary>Copies an accepted reply into the model, then tells the screens that are still open.</summary>
    protected virtual void Apply(TAck ack) { }
}
