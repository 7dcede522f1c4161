/*
 * Moves a slider through equal parts: OnUpdate creeps _curValue up to _nextValue, and AddStep,
 * which LoadingScene reaches through AddLoadingStep, moves both on. StartLoading has to run first,
 * as it finds the slider and resets the state. EndLoading only hides the node, so the same bar can
 * be started again.
 */
namespace Tierwatch.Game;

/// <summary>The loading bar. It creeps towards the next step's mark, and jumps there when the step is done.</summary>
public sealed class Loading : Component
{
    private const int _loadingStep = 2;
    private const float CreepPerSecond = 0.3f;

    private Slider? _progress;
    private int _curStep;
    private float _curValue;
    private float _nextValue;

    public static Loading Instance => Host.Current.Single(Create);

    /// <summary>
    /// Looks the bar up with Existing rather than Instance, so that reporting a step does not
    /// create one.
    /// </summary>
    public static void AddLoadingStep() => Host.Current.Existing<Loading>()?.AddStep();

    public void StartLoading()
    {
        _progress = Node.Need<Slider>("Progress");
        LetterBox.SpanScreen(_progress.Node.Need<Widget>("Foreground"));
        _progress.Value = 0;
        _curStep = 0;
        _curValue = 0;
        _nextValue = 1f / _loadingStep;
        Node.Active = true;
    }

    /// <summary>
    /// With two steps the mark starts at 0.5; the first call gives value 0.5 and mark 1, the second
    /// gives 1 and 1, and further calls change nothing.
    /// </summary>
    public void AddStep()
    {
        _curStep = Math.Min(_curStep + 1, _loadingStep);
        _curValue = _nextValue;
        _nextValue = Math.Min((_curStep + 1f) / _loadingStep, 1);
    }

    public void EndLoading() => SelfDestroy();

    protected override void OnUpdate()
    {
        _curValue = Math.Min(_nextValue, _curValue + (Host.Clock.Delta * CreepPerSecond));
        _progress?.Value = _curValue;
    }

    private static Loading Create()
    {
        var holder = Host.Current.Scenes.Kept.AddChild(nameof(Loading));
        var root = ResManager.GetObject_Inst("Common/Fx_Loading/", "Prefab_Fx_LoadingRoot", holder);
        root.Name = "LoadingRoot";
        return root.Add<Loading>();
    }

    private void SelfDestroy() => Node.Active = false;
}
