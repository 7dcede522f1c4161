/*
 * Names two reserved action-point numbers, so that callers need not repeat them.
 */
namespace Tierwatch.Game;

/// <summary>Reserved action-point numbers.</summary>
public static class AP
{
    public const int Pub = 21;
    public const int Bank = 22;
}
