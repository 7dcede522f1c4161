namespace Tierwatch.Engine;

/// <summary>A content file that the engine leaves to the game to read.</summary>
public sealed class TextAsset(AssetFile file)
{
    public AssetFile File => file;
    public string Text => file.Text;
}
