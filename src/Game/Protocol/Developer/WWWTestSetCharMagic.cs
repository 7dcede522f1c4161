namespace Tierwatch.Game;

/// <summary>A developer's cheat: sets the six potentials of a hero.</summary>
public sealed class WWWTestSetCharMagic : WWWData<TestSetCharMagicReq, TestSetCharMagicAck>
{
    protected override void Apply(TestSetCharMagicAck ack)
    {
        if (ack._assignedCharacterMagics is { } magics)
        {
            Global.Instance._characterMagicManager.SetMagic(Request._charId, magics);
        }

        DeveloperReplies.ClosePanels();
    }
}

public sealed class TestSetCharMagicReq : ReqParam
{
    public int _charId;

    /// <summary>Six potential ids, one for each position.</summary>
    public List<int> _magicList = [];
}

public sealed class TestSetCharMagicAck : AckParam
{
    public List<AssignCharacterMagicAck.CharacterMagic>? _assignedCharacterMagics;
}
