namespace Tierwatch.Engine;

/// <summary>Shows an image of an atlas.</summary>
public sealed class Sprite : PictureWidget
{
    private Art? _art;

    public Atlas? Atlas
    {
        get;
        set => (field, _art) = (value, null);
    }

    /// <summary>The image's name. With a path before it, as in "Atlas/Item/gold", it sets the atlas too.</summary>
    public string Image
    {
        get;
        set
        {
            int slash = value.LastIndexOf('/');
            if (slash >= 0)
            {
                Atlas = Host.Assets.Find<Atlas>(value[..slash]);
            }

            (field, _art) = (value[(slash + 1)..], null);
        }
    } = "";

    public override Art? Shown => _art ??= Atlas?.Find(Image);

    /// <summary>An image is named that the atlas does not hold.</summary>
    public bool IsMissing => Image != "" && Shown == null;
}
