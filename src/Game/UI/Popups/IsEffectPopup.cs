namespace Tierwatch.Game;

/// <summary>Marks a popup that opens and closes without clip or sound, whatever the caller asks.</summary>
public sealed class IsEffectPopup : Component;
