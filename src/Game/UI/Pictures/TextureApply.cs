namespace Tierwatch.Game;

/// <summary>Loads the texture of a view that has none.</summary>
public sealed class TextureApply : LateBinding
{
    protected override void Bind()
    {
        if (Node.Get<TextureView>() is { } view && (view.Texture ??= ResManager.GetTexture2D(_assetBundle, _atlas)) is null)
        {
            Log.Normal("TextureApply texture is null");
        }
    }
}
