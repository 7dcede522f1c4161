namespace Tierwatch.Game;

/// <summary>Names an image inside an atlas.</summary>
public sealed class SpriteData
{
    public string _folder = "";
    public string _atlas = "";
    public string _image = "";

    public bool IsActive() => _image != "";
}
