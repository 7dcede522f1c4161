namespace Tierwatch.Game;

/// <summary>What a table uses an asset for.</summary>
public enum AssetRole
{
    Template,

    /// <summary>A skeleton, or a template that wraps one.</summary>
    Figure,
    Sound,
}
