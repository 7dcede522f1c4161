/*
 * Fills the hero bag from the reply, but only when FinishLoading returns true; on false the heroes
 * in the reply are not added.
 */
namespace Tierwatch.Game;

/// <summary>Loads the heroes, once for each login.</summary>
public sealed class WWWGetCharacters : WWWData<GetCharactersReq, GetCharactersAck>
{
    protected override void Apply(GetCharactersAck ack)
    {
        if (Global.Instance._inventory._char.FinishLoading())
        {
            Global.Instance._inventory.Add(ack._chars);
        }
    }
}

public sealed class GetCharactersReq : ReqParam;

public sealed class GetCharactersAck : AckParam
{
    public List<Character> _chars = [];
}
