namespace Tierwatch.Game;

/// <summary>What a comma list of numbers does with a piece that is no number.</summary>
public enum BadPiece
{
    /// <summary>Content, which the loader must name with its place: the list cannot be read.</summary>
    Throws,

    /// <summary>Text the device or the server kept, which may be damaged: the piece is passed over.</summary>
    IsSkipped,
}
