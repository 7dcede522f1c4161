namespace Tierwatch.Game;

/// <summary>Loads the magics of all heroes.</summary>
public sealed class WWWGetCharacterMagic : WWWData<GetCharacterMagicReq, GetCharacterMagicAck>
{
    protected override void Apply(GetCharacterMagicAck ack) =>
        Global.Instance._characterMagicManager.SetMagicList(ack.characterMagics);
}

public sealed class GetCharacterMagicReq : ReqParam;

public sealed class GetCharacterMagicAck : AckParam
{
    public List<CharacterMagic> characterMagics = [];

    /// <summary>The magic at one position of a hero, whom <c>characterID</c> names by design id.</summary>
    public record struct CharacterMagic(int designID, int characterID, byte positionNo, bool isLocked);
}
