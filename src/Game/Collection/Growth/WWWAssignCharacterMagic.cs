namespace Tierwatch.Game;

// WIRE growth: WWWAssignCharacterMagic, its request and the fields of its reply belong in this file.

/// <summary>The magics drawn for a hero.</summary>
public sealed class AssignCharacterMagicAck : InventoryAckParam
{
    public record struct CharacterMagic(int designID, byte positionNo);
}
