namespace Tierwatch.Game;

/// <summary>A developer's cheat: a hero, or every hero, at a chosen grade, level and enchant, with potentials.</summary>
public sealed class WWWTestAddChar : WWWData<TestAddCharReq, TestAddCharAck>
{
    /// <summary>Pressed again and again to fill a bag quickly.</summary>
    public override bool IsGuarded => false;

    protected override void Apply(TestAddCharAck ack)
    {
        ack._chars.ForEach(hero => hero._isNew = true);
        Global.Instance._inventory.Add(ack._chars);

        // An empty list of heroes names none whose potentials these could be.
        if (ack._assignedCharacterMagics is { } magics && ack._chars is [var first, ..])
        {
            Global.Instance._characterMagicManager.SetMagic(first._designId, magics);
        }

        MainScene.InvokeUpdateInventory();
        DeveloperReplies.ClosePanels();
    }
}

public sealed class TestAddCharReq : ReqParam
{
    /// <summary>A hero's design id; 0 gives every hero.</summary>
    public int _charId;

    /// <summary>-1 in grade, level and enchant level gives the highest of each.</summary>
    public int _grade;
    public int _level;
    public int _enchantLevel;

    /// <summary>Six potential ids, or none.</summary>
    public List<int> _magicList = [];
}

public sealed class TestAddCharAck : AckParam
{
    public List<Character> _chars = [];
    public List<AssignCharacterMagicAck.CharacterMagic>? _assignedCharacterMagics;
}
