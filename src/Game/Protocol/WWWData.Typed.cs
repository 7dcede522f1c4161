namespace Tierwatch.Game;

/// <summary>The base of every command: name the two records and say what the reply changes.</summary>
public abstract class WWWData<TReq, TAck> : WWWData
    where TReq : ReqParam, new()
    where TAck : AckParam, new()
{
    public TReq Request => GetReq<TReq>();

    public override void Req()
    {
        GetReq<TReq>();
        base.Req();
    }

    public sealed override AckParam Ack()
    {
        TAck ack = GetAck<TAck>();
        Apply(ack);
        return ack;
    }

    /// <summary>Copies an accepted reply into the model, then tells the screens that are still open.</summary>
    protected virtual void Apply(TAck ack) { }
}
