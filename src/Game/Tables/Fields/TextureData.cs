namespace Tierwatch.Game;

/// <summary>Names a whole texture.</summary>
public sealed class TextureData
{
    public string _folder = "";
    public string _texture = "";
}
