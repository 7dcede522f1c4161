/*
 * Sends no fields beyond those of ReqParam and passes the accepted pet list to _petManager in one
 * call.
 */
namespace Tierwatch.Game;

/// <summary>Loads the pets.</summary>
public sealed class WWWGetPet : WWWData<GetPetReq, GetPetAck>
{
    protected override void Apply(GetPetAck ack) => Global.Instance._petManager.SetPetList(ack._petList);
}

public sealed class GetPetReq : ReqParam;

public sealed class GetPetAck : AckParam
{
    public List<Pet> _petList = [];
}
