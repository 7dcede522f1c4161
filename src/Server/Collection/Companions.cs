namespace Tierwatch.Server;

/// <summary>An account's pets and towers.</summary>
public sealed class Companions
{
    public List<Pet> Pets = [];
    public List<Tower> Towers = [];
}
