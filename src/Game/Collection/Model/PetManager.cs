/*
 * Keeps one pet per design id: a full list clears the old pets first, while a single pet replaces
 * the one with its id.
 */
namespace Tierwatch.Game;

/// <summary>The player's pets, by design id.</summary>
public sealed class PetManager
{
    private readonly Dictionary<int, Pet> _petList = [];

    public void Init() => _petList.Clear();

    public void SetPetList(List<Pet> petList)
    {
        Init();
        petList.ForEach(SetPet);
    }

    public void SetPet(Pet pet) => _petList[pet._id] = pet;

    public Pet? GetPet(int id) => _petList.GetValueOrDefault(id);

    public List<Pet> GetPetList() => [.. _petList.Values];
}
