/*
 * Pairs a folder with a template name, which alone decides IsActive.
 */
namespace Tierwatch.Game;

/// <summary>Names a template.</summary>
public sealed class PrefabData
{
    public string _folder = "";
    public string _prefab = "";

    public bool IsActive() => _prefab != "";
}
