namespace Tierwatch.Game;

/// <summary>Holds its node's figure or particles at an absolute queue, which applies while they follow no widget.</summary>
public sealed class RenderQChanger : Component
{
    public int _renderQueue = 3100;
    public Renderer? _meshRender;

    private bool _isChange;

    public static RenderQChanger Get(Node obj) => obj.GetOrAdd<RenderQChanger>();

    public static void AllReset(Node obj) => obj.AllInTree<RenderQChanger>().ForEach(changer => changer.Reset());

    public void InitRenderQueue() => _meshRender ??= Node.Get<Renderer>();

    public void Reset()
    {
        ChangeRenderQueue(_renderQueue);
        _isChange = true;
    }

    /// <summary>Has the queue applied again in the next frame.</summary>
    public void ReChange()
    {
        InitRenderQueue();
        _isChange = false;
    }

    public bool IsChange() => _isChange;

    public void ChangeRenderQueue(int renderQueue)
    {
        _renderQueue = renderQueue;
        _meshRender?.Queue = renderQueue;
    }

    public void ForceInit()
    {
        InitRenderQueue();
        Reset();
    }

    protected override void OnWake() => ForceInit();

    protected override void OnEnable() => ReChange();

    protected override void OnUpdate()
    {
        if (!_isChange)
        {
            Reset();
        }
    }
}
