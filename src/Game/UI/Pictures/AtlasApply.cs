namespace Tierwatch.Game;

/// <summary>Loads the atlas of a sprite that has none.</summary>
public sealed class AtlasApply : LateBinding
{
    protected override void Bind()
    {
        if (Node.Get<Sprite>() is { } sprite && (sprite.Atlas ??= ResManager.GetAtlas(_assetBundle, _atlas)) is null)
        {
            Log.Normal("AtlasApply atlas is null");
        }
    }
}
