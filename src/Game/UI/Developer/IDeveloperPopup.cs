namespace Tierwatch.Game;

/// <summary>Marks a developer's panel, which no link from the server or the content may open.</summary>
public interface IDeveloperPopup;
