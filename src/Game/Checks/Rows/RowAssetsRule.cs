/*
 * Looks up in the content what each row names, and faults a name that finds nothing or an asset of
 * the wrong type. Sprites are sought inside their atlas, other assets directly by folder and name.
 */
namespace Tierwatch.Game;

/// <summary>Every sprite, template, skeleton and sound that a row names exists.</summary>
public sealed class RowAssetsRule : ContentRule
{
    public override IEnumerable<Fault> Check(CheckedContent content) => Sprites(content).Concat(Assets(content));

    /// <summary>
    /// Comparing with true catches three cases alike: no atlas, an asset that is not an Atlas, and
    /// an atlas without the image.
    /// </summary>
    private static IEnumerable<Fault> Sprites(CheckedContent content) =>
        from named in content.Mentions<Mention.Image>()
        let sprite = named.Mention.Sprite
        where sprite.IsActive() && (content.Find(sprite._folder, sprite._atlas) as Atlas)?.Has(sprite._image) != true
        select new Fault(named.Row.PlaceOf(named.Mention.Attribute), $"no sprite {sprite._folder}{sprite._atlas}/{sprite._image}");

    private static IEnumerable<Fault> Assets(CheckedContent content) =>
        from named in content.Mentions<Mention.Asset>()
        let asset = named.Mention
        where asset.Name != "" && !Fits(asset.Role, content.Find(asset.Folder, asset.Name))
        select new Fault(named.Row.PlaceOf(asset.Attribute),
            $"no {asset.Role.ToString().ToLowerInvariant()} {asset.Folder}{asset.Name}");

    /// <summary>
    /// Null matches no type pattern, so a missing asset never fits.
    /// </summary>
    private static bool Fits(AssetRole role, object? asset) => role switch
    {
        AssetRole.Template => asset is Template,
        AssetRole.Figure => asset is SkeletonData or Template,
        _ => asset is AudioClip,
    };
}
