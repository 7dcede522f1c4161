namespace Tierwatch.Engine;

/// <summary>Shows a picture that is in no atlas.</summary>
public sealed class TextureView : PictureWidget
{
    public Art? Texture { get; set; }

    public override Art? Shown => Texture;
}
