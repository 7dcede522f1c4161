/*
 * Shows and hides the waiting indicators, held in two slots so that the shop's comes and goes
 * independently of the common one. Creation ends in Show, which leaves a live node alone. No users
 * are counted, so a single removal ends the common indicator however many commands asked for it.
 */
namespace Tierwatch.Game;

// The waiting indicators, of which all commands share one and the shop has another.
public abstract partial class WWWData
{
    private static readonly HostLocal<Node?> _objWaiting = new();
    private static readonly HostLocal<Node?> _shopWaitingObj = new();

    private static bool IsLoadingScene => SceneDirector.GetCurScene() is LoadingScene;

    public static void createStaticIndicator()
    {
        if (!IsLoadingScene)
        {
            Show(_objWaiting);
        }
    }

    public static void removeStaticIndicator() => _objWaiting.Value?.Destroy();

    public static void createShopIndicator() => Show(_shopWaitingObj);

    public static void removeShopIndicator() => _shopWaitingObj.Value?.Destroy();

    public virtual bool isIndicator() => !IsLoadingScene;

    public void createIndicator()
    {
        if (isIndicator())
        {
            Show(_objWaiting);
        }
    }

    public void removeIndicator()
    {
        if (isIndicator())
        {
            removeStaticIndicator();
        }
    }

    private static void Show(HostLocal<Node?> indicator)
    {
        // A slot whose node is gone is filled anew; outside a scene, or without the prefab,
        // nothing is shown.
        if (!indicator.Value.IsAlive() && Screens.IsInScene && ResManager.GetObject("Common/Indicator/", "Prefab_Indicator") is { } template)
        {
            indicator.Value = Screens.Root.AddChild(template);
        }
    }
}
