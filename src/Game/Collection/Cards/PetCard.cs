namespace Tierwatch.Game;

/// <summary>A pet of the collection, or an empty pet slot.</summary>
public sealed class PetCard : CompanionProgressCard
{
    public static PetCard Add(Node parent, DesignPet.Data? designPet) => Create<PetCard>(parent, "Prefab_PetCard", designPet);

    public DesignPet.Data? GetDesignPet() => _design as DesignPet.Data;

    protected override Companion? Owned(int id) => OwnedPet(id);
}
