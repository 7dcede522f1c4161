namespace Tierwatch.Game;

/// <summary>Marks a message box that the back key must not answer.</summary>
public sealed class MsgBoxIgnoreBackButton : Component;
