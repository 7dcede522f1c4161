namespace Tierwatch.Game;

/// <summary>Locks or unlocks the potential at one position of a hero, so that draws pass over it or not.</summary>
public sealed class WWWLockUnlockCharacterMagic : WWWData<LockUnlockCharacterMagicReq, LockUnlockCharacterMagicAck>
{
    protected override void Apply(LockUnlockCharacterMagicAck ack)
    {
        if (Request.positionNo == 0)
        {
            return;
        }

        Global.Instance._characterMagicManager.SetLockMagic(Request.characterID, Request.positionNo, ack.isLocked);
        PopupPotential.Locked(Request.positionNo);
    }
}

public sealed class LockUnlockCharacterMagicReq : ReqParam
{
    /// <summary>The hero's design id.</summary>
    public int characterID;
    public byte positionNo;
}

public sealed class LockUnlockCharacterMagicAck : AckParam
{
    public bool isLocked;
}
