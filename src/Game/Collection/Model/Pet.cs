/*
 * A pet's id must have a row in the pet table, because its actor and its level cap are read
 * through it.
 */
namespace Tierwatch.Game;

/// <summary>An owned pet.</summary>
public sealed class Pet : Companion
{
    public DesignPet.Data GetDesignPet() => TableManager.Get<DesignPet>().GetData(_id)!;

    public override DesignActor.Data GetDesignActor() => TableManager.Get<DesignActor>().GetData(GetDesignPet()._actorId)!;

    public override bool IsMaxLevel() => _level >= GetDesignPet().GetMaxLevel();
}
