/*
 * Once GetAckState lets the reply through, Apply hands its whole party list to PartyManager in one
 * call.
 */
namespace Tierwatch.Game;

/// <summary>Loads the three line-ups.</summary>
public sealed class WWWGetParty : WWWData<GetPartyReq, GetPartyAck>
{
    protected override void Apply(GetPartyAck ack) => PartyManager.Instance.SetParty(ack._partyList);
}

public sealed class GetPartyReq : ReqParam;

public sealed class GetPartyAck : AckParam
{
    public List<Party> _partyList = [];
}
