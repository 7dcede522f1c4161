namespace Tierwatch.Game;

/// <summary>The store platform that a request comes from.</summary>
public enum ePlatform
{
    none,
    aos,
    ios,
    ios_sandbox,
    one_store,
    one_store_developer,
    size,
}
