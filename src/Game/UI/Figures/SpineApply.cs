/*
 * On waking, takes the first Figure in the node's tree, loads a skeleton for it only if it has
 * none, and removes itself after a short delay whether or not that worked.
 */
namespace Tierwatch.Game;

/// <summary>Gives a template's empty figure its skeleton on waking.</summary>
public sealed class SpineApply : Component
{
    private const float Lifetime = 0.1f;

    public string _assetBundle = "";
    public string _spineData = "";

    protected override void OnWake()
    {
        if (Node.FirstInTree<Figure>() is { Data: null } figure && ResManager.GetSkeletonDataAsset(_assetBundle, _spineData) is { } data)
        {
            figure.Data = data;
            Node.Get<RenderQChanger>()?.ForceInit();
        }

        Delay(Lifetime, Remove);
    }
}
