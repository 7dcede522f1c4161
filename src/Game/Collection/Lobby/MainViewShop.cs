namespace Tierwatch.Game;

/// <summary>The Shop view of the lobby.</summary>
public sealed class MainViewShop : MainViewBase;
