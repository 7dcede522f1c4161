namespace Tierwatch.Game;

/// <summary>Marks a popup whose backdrop blocks touches without dimming the screen.</summary>
public sealed class IsBackgroundAlphaPopup : Component;
