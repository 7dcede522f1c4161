namespace Tierwatch.Game;

/// <summary>Keeps its node's figure or particles drawn a few steps above a widget.</summary>
public sealed class TargetRenderQChanger : Component
{
    public Widget? _target;
    public int _renderQ = 1;
    public Mode _mode;

    private RenderQChanger? _renderQChanger;

    public enum Mode
    {
        /// <summary>The target and the steps are applied in every frame.</summary>
        Update,

        /// <summary>They are applied only when they are set.</summary>
        Change,
    }

    public static TargetRenderQChanger Get(Node obj) => obj.GetOrAdd<TargetRenderQChanger>();

    /// <summary>Makes every renderer on and below a node follow a widget; without steps, each keeps its own.</summary>
    public static void BuildTargetRenderQ(Node obj, Widget? target, int? renderQ = null)
    {
        foreach (var renderer in obj.AllInTree<Renderer>())
        {
            Get(renderer.Node).SetTarget(target, renderQ);
        }
    }

    public void SetTarget(Widget? target, int? renderQ = null)
    {
        _target = target;
        _renderQ = renderQ ?? _renderQ;
        _renderQChanger = Node.Get<RenderQChanger>();
        _renderQChanger?.ForceInit();
        Apply();
    }

    /// <summary>Keeps the steps for the next time they are applied: the next frame, or the next target.</summary>
    public void ChangeRenderQ(int renderQ) => _renderQ = renderQ;

    private void Apply() => (_renderQChanger?._meshRender ?? Node.Get<Renderer>())?.SortAbove(_target, _renderQ);

    protected override void OnWake()
    {
        if (_target != null)
        {
            SetTarget(_target);
        }
    }

    protected override void OnUpdate()
    {
        if (_mode == Mode.Update && _target.IsAlive())
        {
            Apply();
        }
    }
}
