namespace Tierwatch.Game;

/// <summary>The Ranking view of the lobby.</summary>
public sealed class MainViewRanking : MainViewBase;
